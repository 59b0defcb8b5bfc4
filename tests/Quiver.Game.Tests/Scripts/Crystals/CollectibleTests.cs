/*
 * Tests the things the hero collects or shoots for a reward, and the short-lived effects around
 * them: pickups, spirits, golden apples, broken pieces and flashes. Most tests build a
 * BowTestScene, whose pieces callback creates the object while the level is built, then bring
 * hero, arrow and object together and count frames at 60 a second. Several objects come from the
 * scene's pool, where being finished means being switched off, not destroyed. Hero counters such
 * as appleCombos and splitCount carry the result of a hit.
 */
using System.Numerics;
using Quiver.Engine.Audio;
using Quiver.Engine.Core;
using Quiver.Engine.Mathematics;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering.Particles;
using Quiver.Game.Prefabs;
using Quiver.Game.Prefabs.Crystals;
using Quiver.Game.Scripts.Crystals;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Vocabulary;
using Quiver.Game.Sounds.Library;
using Quiver.Game.Tests.Scripts.Player;

namespace Quiver.Game.Tests.Scripts.Crystals;

public class CollectibleTests
{
    /// <summary>
    /// A spot away from the hero, where a piece can wait untouched until a test moves it or shoots
    /// at it.
    /// </summary>
    private static readonly Vector2 Aside = new(10f, 6f);

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_pickup_releases_one_spirit_whether_the_hero_an_arrow_or_both_at_once_touch_it(bool hero, bool arrow)
    {
        GameObject pickup = null!;
        var scene = new BowTestScene(crystals: true, pieces: (runtime, level) => pickup = CollectibleTemplates.Pickup(runtime, "Pickup", Aside, level.World));
        var device = (RecordingAudioDevice)scene.Runtime.Audio.Device;

        // If the hero takes part, the pickup is put on his body, 0.8 above his feet; otherwise it
        // stays aside for the arrow alone. The arrow starts on the pickup itself, so when both
        // take part they touch it together.
        Vector3 at = hero ? scene.Hero.Transform.Position + new Vector3(0f, 0.8f, 0f) : new Vector3(Aside, 0f);
        pickup.Transform.Position = at;
        if (arrow) scene.Fire(new Vector2(at.X, at.Y), 0f, 1f);
        scene.Frames(2);

        // Exactly one spirit may be out, so a second touch in the same moment must not release
        // another.
        Assert.Single(scene.Active(PoolKeys.Spirit));
        Assert.Equal(0, pickup.GetComponent<PickUpScript>()!.ammountOfArrows);
        Assert.True(device.WasPlayed(SoundIds.Pickup));
    }

    [Fact]
    public void A_released_spirit_shoots_out_creeps_then_chases_the_hero_and_fades_on_touching_it()
    {
        var scene = new BowTestScene(crystals: true);
        Vector3 start = scene.Hero.Transform.Position + new Vector3(-6f, 4f, 0f);
        // Turned by 90 degrees, the spirit heads straight up, which is why its drift is measured
        // on y alone. It starts about 7.2 units from the hero, too far to touch him early.
        SpiritScript spirit = scene.Pooler.SpawnFromPool(PoolKeys.Spirit, start, Rotation.AboutZ(90f))!.GetComponent<SpiritScript>()!;

        Assert.False(spirit.col!.Enabled);
        scene.Frames(12);
        float drifted = spirit.Transform.Position.Y - start.Y;
        Assert.InRange(drifted, 1.5f, 3f);
        Assert.Equal(SpiritScript.CreepSpeed, spirit.moveMultiplyer);
        Assert.False(spirit.isChasingPlayer);

        scene.Frames(40);
        Assert.True(spirit.isChasingPlayer);
        Assert.True(spirit.col.Enabled);
        // The collider going off is the sign of the touch; the limit of 120 frames ends the wait
        // if it never comes.
        for (int frame = 0; frame < 120 && spirit.col.Enabled; frame++) scene.Frames(1);

        Assert.False(spirit.col.Enabled, "touching the hero switches the collider off");
        Assert.False(spirit.trailRend!.Enabled);
        Assert.True(spirit.GameObject.ActiveSelf, "it fades before it goes back to the pool");
        scene.Frames(70);
        Assert.False(spirit.GameObject.ActiveSelf);
    }

    /// <summary>
    /// From 0 the combo goes to 1. From 3 the fourth step completes it, so it returns to 0 and adds
    /// a split arrow. At 4 it is full and stays as it is.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 0)]
    [InlineData(4, 4)]
    public void A_golden_spirit_counts_one_combo_step_unless_the_combo_is_full_and_vanishes_at_once(int combosBefore, int combosAfter)
    {
        GameObject golden = null!;
        var scene = new BowTestScene(crystals: true, pieces: (runtime, level) => golden = CollectibleTemplates.GoldenSpirit(runtime, "GoldenSpirit", Aside, level.World));
        scene.Hero.appleCombos = combosBefore;
        int splitsBefore = scene.Hero.splitCount;

        golden.Transform.Position = scene.Hero.Transform.Position + new Vector3(0f, 0.8f, 0f);
        scene.Frames(2);

        Assert.False(golden.ActiveSelf);
        Assert.Equal(combosAfter, scene.Hero.appleCombos);
        Assert.Equal(splitsBefore + (combosBefore == 3 ? 1 : 0), scene.Hero.splitCount);
    }

    [Fact]
    public void Four_golden_apples_shot_in_a_row_add_a_split_arrow_and_each_arrow_flies_on_fresh()
    {
        var apples = new List<ComboObject>();
        var scene = new BowTestScene(crystals: true, pieces: (runtime, level) =>
        {
            for (int i = 0; i < 4; i++) apples.Add(GoldenAppleTemplates.GoldenApple(runtime, "GoldenApple" + i, new Vector2(8f + 3f * i, 30f), level.World));
        });
        // Without gravity the apples hang where they were made, at x 8, 11, 14 and 17, so each is
        // still there when its turn comes.
        foreach (ComboObject apple in apples) apple.GetComponent<Body>()!.GravityScale = 0f;

        foreach (ComboObject apple in apples)
        {
            // The arrow starts two units to the left at the apple's own height and flies level
            // into it.
            Vector3 at = apple.Transform.Position;
            ArrowScript arrow = scene.Fire(new Vector2(at.X - 2f, at.Y), 0f, 20f);
            for (int frame = 0; frame < 30 && !apple.hasBeenHit; frame++) scene.Frames(1);
            Assert.True(apple.hasBeenHit);
            Assert.False(apple.col!.Enabled);
            Assert.False(apple.sprite!.Enabled);
            Assert.All(apple.appleSplits, half => Assert.True(half.ActiveSelf));
            // The halves fly apart: the first to the right, the second to the left.
            Assert.True(apple.appleSplits[0].GetComponent<Body>()!.Velocity.X > 0f);
            Assert.True(apple.appleSplits[1].GetComponent<Body>()!.Velocity.X < 0f);
            Assert.False(arrow.GameObject.ActiveSelf);
            // The arrow that hit is switched off but keeps its last position, so a fresh active
            // one must be found within half a unit of that place.
            Assert.Contains(scene.Active(PoolKeys.SpiritArrow), fresh => Vector3.Distance(fresh.Transform.Position, arrow.Transform.Position) < 0.5f);
        }

        // The four hits take the combo through 1, 2 and 3 and then back to 0, with one split arrow
        // gained.
        Assert.Equal(1, scene.Hero.splitCount);
        Assert.Equal(0, scene.Hero.appleCombos);
        scene.Frames(130);
        // The list still holds the references; a destroyed apple converts to false.
        Assert.All(apples, apple => Assert.False(apple));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 3)]
    public void An_apple_falling_whole_into_a_kill_zone_breaks_the_combo_and_a_split_one_does_not(bool splitFirst, int combosAfter)
    {
        ComboObject apple = null!;
        var scene = new BowTestScene(crystals: true, pieces: (runtime, level) =>
        {
            apple = GoldenAppleTemplates.GoldenApple(runtime, "GoldenApple", new Vector2(8f, 12f), level.World);
            // The zone lies right under the apple, eight units below its start, so an apple that
            // nobody hits falls into it.
            GoldenAppleTemplates.KillZone(runtime, "KillZone", new Vector2(8f, 4f), new Vector2(4f, 2f), level.World);
        });
        // From a combo of 2 and one split arrow, a whole apple in the zone brings both to 0, while
        // a hit first raises the combo to 3 and keeps the split.
        scene.Hero.appleCombos = 2;
        scene.Hero.splitCount = 1;
        if (splitFirst) scene.Fire(new Vector2(6f, 12f), 0f, 25f);

        scene.Frames(240);

        Assert.Equal(combosAfter, scene.Hero.appleCombos);
        Assert.Equal(splitFirst ? 1 : 0, scene.Hero.splitCount);
        Assert.False(apple);
    }

    [Fact]
    public void Broken_spirit_pieces_spring_back_against_the_flight_and_up_spinning_then_go_back_to_the_pool()
    {
        var scene = new BowTestScene(crystals: true);
        GameObject pieces = scene.Runtime.CreateObject("BrokenSpirit");
        pieces.Layer = Layers.Effects;
        pieces.Transform.Position = new Vector3(Aside, 0f);
        pieces.Transform.Rotation = Rotation.AboutZ(30f);
        pieces.WithCircle(0.1f);
        BrokenSpiritScript script = pieces.AddComponent<BrokenSpiritScript>();
        script.rb = pieces.AddComponent<Body>();
        // This earlier speed must leave no trace: the expected velocity below is made of the
        // impulses alone.
        script.rb.Velocity = new Vector2(5f, 5f);
        scene.Frames(1);

        script.OnObjectSpawn();

        // The pieces are turned by 30 degrees, which is pi / 6, so the flight direction is about
        // (0.87, 0.5). The backward impulse acts against it and the upward one is added on top.
        Vector2 expected = -BrokenSpiritScript.BackwardImpulse * new Vector2(MathF.Cos(MathF.PI / 6f), MathF.Sin(MathF.PI / 6f)) + BrokenSpiritScript.UpwardImpulse;
        Assert.Equal(expected.X, script.rb.Velocity.X, 2);
        Assert.Equal(expected.Y, script.rb.Velocity.Y, 2);
        scene.Frames(1);
        Assert.True(script.rb.AngularVelocity > 0f);
        // The pieces are still active 116 frames after the spawn and off by 126, which brackets a
        // lifetime of about two seconds.
        scene.Frames(115);
        Assert.True(pieces.ActiveSelf);
        scene.Frames(10);
        Assert.False(pieces.ActiveSelf);
    }

    [Fact]
    public void A_pickup_effect_switches_itself_off_after_its_flash()
    {
        var scene = new BowTestScene(crystals: true);
        GameObject effect = scene.Runtime.CreateObject("PickUpParticle");
        PickUpParticleScript script = effect.AddComponent<PickUpParticleScript>();
        scene.Frames(1);

        script.OnObjectSpawn();
        // Still on after 30 frames and off by 40, so the flash lasts between a half and two thirds
        // of a second.
        scene.Frames(30);
        Assert.True(effect.ActiveSelf);
        scene.Frames(10);

        Assert.False(effect.ActiveSelf);
    }

    [Theory]
    [InlineData(PoolKeys.BrokenSpirit, BrokenSpiritScript.LifetimeSeconds)]
    [InlineData(PoolKeys.PickUpParticle, PickUpParticleScript.LifetimeSeconds)]
    public void A_pooled_effect_taken_back_before_it_went_out_bursts_afresh_where_it_is_sent_and_lives_its_whole_time_again(string key, float lifetimeSeconds)
    {
        var scene = new BowTestScene(crystals: true);
        int poolSize = scene.Pooler.poolDictionary[key].Count;
        int lifetimeFrames = (int)MathF.Round(lifetimeSeconds * 60f);
        GameObject first = scene.Pooler.SpawnFromPool(key, new Vector3(Aside, 0f), Quaternion.Identity)!;
        scene.Frames(lifetimeFrames / 2);
        // Starts at 1 because the first copy is already out. Taking the remaining poolSize - 1
        // copies makes the next spawn come round to that first copy, with half its life used up.
        for (int i = 1; i < poolSize; i++) scene.Pooler.SpawnFromPool(key, new Vector3(Aside, 0f), Quaternion.Identity);

        // About 6.7 units from the first spot, so a particle left over from the old burst would
        // fail the one-unit check below.
        var elsewhere = new Vector3(Aside + new Vector2(6f, 3f), 0f);
        GameObject again = scene.Pooler.SpawnFromPool(key, elsewhere, Quaternion.Identity)!;
        scene.Frames(1);

        Assert.Same(first, again);
        var bursts = new List<ParticleSystem>();
        again.GetComponentsInChildren(bursts);
        Assert.NotEmpty(bursts);
        foreach (ParticleSystem burst in bursts)
        {
            Assert.True(burst.ParticleCount > 0, "the burst fires again");
            foreach (Particle particle in burst.Particles)
                Assert.True(Vector3.Distance(particle.WorldPosition, elsewhere) < 1f, "every piece is from the new burst, where the copy was sent");
        }
        // One frame has already passed, so this stops two frames short of a full lifetime, and the
        // five after it end three frames beyond. A lifetime still counted from the first spawn
        // would have run out about halfway through.
        scene.Frames(lifetimeFrames - 3);
        Assert.True(again.ActiveSelf, "the whole lifetime counts from the second spawn");
        scene.Frames(5);
        Assert.False(again.ActiveSelf);
    }
}
