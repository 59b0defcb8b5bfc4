using Quiver.Engine;
using Quiver.Engine.Audio;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering;
using Quiver.Engine.Rendering.PostProcessing;
using Quiver.Engine.UI;
using Quiver.Game.Prefabs.Arrows;
using Quiver.Game.Prefabs.Effects;
using Quiver.Game.Prefabs.Hero;
using Quiver.Game.Prefabs.Interface;
using Quiver.Game.Scripts.GameFlow;
using Quiver.Game.Scripts.Sounds;
using Quiver.Game.Scripts.Menus;
using Quiver.Game.Prefabs.Menus;
using Quiver.Game.Prefabs.Mechanics;
using Quiver.Game.Scripts.ObjectPooling;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Vocabulary;
using Quiver.Game.Sounds.Library;

namespace Quiver.Game.Levels.Kit;

/// <summary>
/// What every level scene equips: the physics layers, the level's pool, the named sound sources the
/// arrows and crystals look up, and the game manager with its screen effects, effects mixer and pause
/// menu; the arrows and hit effects go into the pool.
/// </summary>
public static class LevelKit
{
    public const string EffectsMixerName = "Effects";

    private static readonly Color VignetteColor = Color.FromHex("#06161f");
    private const float VignetteSmoothness = 0.45f;

    /// <summary>Which layers meet: the hero never hits its own arrows, arrows never hit each other, triggers skip the ground, effects touch nothing, broken pieces only the level, shields only what is thrown or shot at them, hurt areas only the hero.</summary>
    public static void ConfigurePhysics(GameRuntime runtime)
    {
        PhysicsWorld physics = runtime.Physics;
        physics.SetLayersCollide(Layers.Player, Layers.Arrow, false);
        physics.SetLayersCollide(Layers.Arrow, Layers.Arrow, false);
        physics.SetLayersCollide(Layers.Triggers, Layers.Ground, false);
        physics.SetLayersCollide(Layers.Triggers, Layers.Platform, false);
        for (int layer = 0; layer < LayerMask.LayerCount; layer++) physics.SetLayersCollide(Layers.Effects, layer, false);
        foreach (int layer in new[] { Layers.Player, Layers.Arrow, Layers.Enemy, Layers.Triggers, Layers.Shield }) physics.SetLayersCollide(Layers.Debris, layer, false);
        foreach (int layer in new[] { Layers.Player, Layers.Triggers }) physics.SetLayersCollide(Layers.Shield, layer, false);
        for (int layer = 0; layer < LayerMask.LayerCount; layer++) physics.SetLayersCollide(Layers.HurtArea, layer, layer == Layers.Player);
    }

    /// <summary>The named sound sources the arrows, crystals and creatures look up.</summary>
    public static void LevelSounds(GameRuntime runtime, Transform world)
    {
        Transform sounds = runtime.CreateObject("LevelSounds", world).Transform;
        HeroBuilder.Sound(runtime, sounds, ObjectNames.PlayerArrowHit, SoundIds.ArrowHit);
        HeroBuilder.Sound(runtime, sounds, ObjectNames.GlassBreak, SoundIds.GlassBreak);
        HeroBuilder.Sound(runtime, sounds, ObjectNames.GlassBreak2, SoundIds.GlassBreak2);
        HeroBuilder.Sound(runtime, sounds, ObjectNames.ArrowReflectSfx, SoundIds.BrokenArrow);
        HeroBuilder.Sound(runtime, sounds, ObjectNames.PillarGuyComplete, SoundIds.PillarComplete);
    }

    /// <summary>The level's pool with the hero's jump dust; <see cref="Equip"/> adds the arrows and their hit effects.</summary>
    public static ObjectPooler Pool(GameRuntime runtime)
    {
        ObjectPooler pooler = runtime.CreateObject(nameof(ObjectPooler)).AddComponent<ObjectPooler>();
        pooler.pools.Add(new ObjectPooler.Pool { tag = PoolKeys.JumpDust, objectTemplate = JumpDust.Template(runtime), size = JumpDust.PoolSize });
        return pooler;
    }

    /// <summary>
    /// The game manager with everything it drives, and the arrows and hit effects in the level's pool. Call
    /// once, after the hero, its touch controls and the pool exist. Levels of the run pass
    /// <paramref name="openingCutscene"/> to open with their checkpoint's cutscene.
    /// </summary>
    public static GameManager Equip(GameRuntime runtime, PlayerScript hero, bool openingCutscene = false)
    {
        GameManager manager = runtime.CreateObject(ObjectNames.GameManager).AddComponent<GameManager>();
        manager.s_playerScript = hero;
        hero.s_gameManager = manager;
        manager.inputCanvas = hero.inputCanvas;
        manager.inputPanel = hero.inputCanvas;
        manager.aimControlRectTrans = hero.r_joystick?.GetComponent<UIRect>();
        manager.jumpButtonRectTrans = hero.inputCanvas?.Transform.Find(TouchControls.JumpAreaName)?.GetComponent<UIRect>();
        manager.volume = ScreenEffects(runtime);
        manager.sfxMixer = EffectsMixer(runtime);
        AudioMixer? music = runtime.Scene.Find(LevelMusic.ObjectName)?.GetComponent<AudioSource>()?.Output?.Mixer;
        SettingsPanelScript settings = SettingsPanel.Build(runtime, music, manager.sfxMixer, handler: null).Extras;
        PauseMenu.Build(runtime, manager, runtime.Scenes.ActiveSceneIndex, settings);
        EquipCutscenes(manager, hero, openingCutscene);
        FillPool(runtime.Scene.FindObjectOfType<ObjectPooler>(includeInactive: true));
        return manager;
    }

    /// <summary>The HUD's bars, the pause button hidden with the controls, and the hero's shadow, which shows when the opening ends.</summary>
    private static void EquipCutscenes(GameManager manager, PlayerScript hero, bool openingCutscene)
    {
        manager.hasOpeningCutscene = openingCutscene;
        manager.blackBarAnim = hero.HUDAnim;
        manager.menuFucking = manager.pauseBtn;
        manager.shadowPlayer = hero.shadow;
        if (openingCutscene) hero.shadow?.SetActive(false);
    }

    /// <summary>Saturation, vignette and chromatic aberration, all at rest; the manager drives them.</summary>
    private static PostProcessVolume ScreenEffects(GameRuntime runtime)
    {
        var profile = new PostProcessProfile("Level effects");
        profile.Add<ColorAdjustments>();
        Vignette vignette = profile.Add<Vignette>();
        vignette.Color = VignetteColor;
        vignette.Smoothness = VignetteSmoothness;
        profile.Add<ChromaticAberration>();
        PostProcessVolume volume = runtime.CreateObject("ScreenEffects").AddComponent<PostProcessVolume>();
        volume.Profile = profile;
        return volume;
    }

    /// <summary>Every sound source of the level without a mixer of its own, including those copied during play, is an effect: it goes through the mixer whose "PitchValue" follows slow motion.</summary>
    private static AudioMixer EffectsMixer(GameRuntime runtime)
    {
        var mixer = new AudioMixer(EffectsMixerName);
        mixer.ExposePitch(GameManager.PitchParameter, mixer.Master);
        mixer.ExposeVolume(AudioMixerScript.SFXVolumeParameter, mixer.Master);
        runtime.Audio.DefaultOutput = mixer.Master;
        return mixer;
    }

    private static void FillPool(ObjectPooler? pooler)
    {
        if (pooler == null) throw new InvalidOperationException("The level kit fills the level's pool: build the ObjectPooler before equipping the level.");
        GameRuntime runtime = pooler.Runtime;
        Add(pooler, PoolKeys.SpiritArrow, ArrowTemplates.SpiritArrow(runtime), ArrowTemplates.FullPoolSize);
        Add(pooler, PoolKeys.SpiritArrowSmall, ArrowTemplates.SpiritArrowSmall(runtime), ArrowTemplates.SmallPoolSize);
        Add(pooler, PoolKeys.ShardEffect, EffectTemplates.ShardEffect(runtime), EffectTemplates.PoolSize);
        Add(pooler, PoolKeys.ArrowImpactUI, EffectTemplates.ArrowImpactUI(runtime), EffectTemplates.PoolSize);
        Add(pooler, PoolKeys.ArrowReflectParticle, EffectTemplates.ArrowReflectParticle(runtime), EffectTemplates.PoolSize);
        Add(pooler, PoolKeys.BrokenSpirit, EffectTemplates.BrokenSpirit(runtime), EffectTemplates.PoolSize);
        Add(pooler, PoolKeys.TextDisplay, FloatingText.Template(runtime), FloatingText.PoolSize);
        Add(pooler, PoolKeys.GhostTrail, GhostTrail.Template(runtime), GhostTrail.PoolSize);
        Add(pooler, PoolKeys.Smoke, MechanicsEffects.Smoke(runtime), MechanicsEffects.SmokePoolSize);
    }

    private static void Add(ObjectPooler pooler, string key, GameObject template, int size) =>
        pooler.pools.Add(new ObjectPooler.Pool { tag = key, objectTemplate = template, size = size });
}
