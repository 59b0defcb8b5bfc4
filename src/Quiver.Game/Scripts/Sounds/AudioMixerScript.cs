using Quiver.Engine.Audio;
using Quiver.Engine.Core;
using Quiver.Engine.UI;
using Quiver.Game.Scripts.GameFlow;
using Quiver.Game.Scripts.Player;

namespace Quiver.Game.Scripts.Sounds;

/// <summary>
/// The settings panel: music and effects sliders (linear gain) applied to the two mixers in decibels,
/// the inverted-aiming toggle with its picture, all stored as they change; and the restart of the level
/// from its latest checkpoint.
/// </summary>
public sealed class AudioMixerScript : Behaviour
{
    public const string MusicVolumeParameter = "MasterMusicVolume";
    public const string SFXVolumeParameter = "MasterSFXVolume";

    public AudioMixer? audioMixerMusic;
    public AudioMixer? audioMixerSFX;
    public Slider? musicSliderObject;
    public Slider? sfxSliderObject;
    public Toggle? toggelInvertedControlls;
    public Toggle? toggelInvertedUi;
    public Image? toggleInvertedImage;
    public string? invertedImage;
    public string? vertedImage;

    /// <summary>A slider's linear gain in decibels: 1 is 0 dB, 0.5 about −6.02 dB, 0.1 is −20 dB.</summary>
    public static float ToDecibels(float gain) => 20f * MathF.Log10(gain);

    /// <summary>The argument is ignored: the slider's own value is what counts.</summary>
    public void SetMusicVolume(float sliderValue)
    {
        if (musicSliderObject == null) return;
        float value = musicSliderObject.Value;
        audioMixerMusic?.SetFloat(MusicVolumeParameter, ToDecibels(value));
        SavedKeys.MusicVolume.Write(Runtime.Preferences, value);
    }

    public void SetSFXVolume(float sliderValue)
    {
        if (sfxSliderObject == null) return;
        float value = sfxSliderObject.Value;
        audioMixerSFX?.SetFloat(SFXVolumeParameter, ToDecibels(value));
        SavedKeys.SFXVolume.Write(Runtime.Preferences, value);
    }

    public void ToggleInvertedControlls()
    {
        if (toggelInvertedControlls == null) return;
        bool on = toggelInvertedControlls.IsOn;
        SavedKeys.IsUsingInvertedControlls.Write(Runtime.Preferences, on ? 1 : 0);
        if (Runtime.Scene.FindObjectOfType<PlayerScript>() is { } hero) hero.isUsingInverted = on;
        ShowToggle(on);
    }

    public void RestartFromLatestCheckpoint() => Runtime.Scenes.LoadScene(Runtime.Scenes.ActiveSceneIndex);

    protected override void Start()
    {
        bool inverted = SavedKeys.IsUsingInvertedControlls.Read(Runtime.Preferences) == 1;
        toggelInvertedControlls?.SetIsOnWithoutNotify(inverted);
        ShowToggle(inverted);
        musicSliderObject?.SetValueWithoutNotify(SavedKeys.MusicVolume.Read(Runtime.Preferences));
        sfxSliderObject?.SetValueWithoutNotify(SavedKeys.SFXVolume.Read(Runtime.Preferences));
        SetMusicVolume(0f);
        SetSFXVolume(0f);
    }

    private void ShowToggle(bool on)
    {
        if (toggleInvertedImage != null) toggleInvertedImage.Sprite = on ? invertedImage : vertedImage;
    }
}
