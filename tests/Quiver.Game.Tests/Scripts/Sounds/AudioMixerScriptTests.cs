/*
 * Checks the settings panel: how slider positions become decibels, how saved settings are restored
 * and how a change is stored. The Panel helper wires sliders, toggle, picture and two mixers to an
 * AudioMixerScript, lets the caller fill the preference store, and runs one frame. After that,
 * setting a control's value raises its change event, which calls the panel's method and so updates
 * the store along with the mixer or picture. Those effects are read without running another frame.
 */
using Quiver.Engine;
using Quiver.Engine.Audio;
using Quiver.Engine.UI;
using Quiver.Game.Scripts.GameFlow;
using Quiver.Game.Scripts.Sounds;

namespace Quiver.Game.Tests.Scripts.Sounds;

public class AudioMixerScriptTests
{
    /// <summary>
    /// The formula is 20 * log10(gain): half gain gives 20 * -0.30103 = -6.0206, and each factor of
    /// ten takes off 20 more.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0.1f, -20f)]
    [InlineData(0.01f, -40f)]
    public void A_slider_gain_is_twenty_log_ten_decibels(float gain, float decibels)
    {
        Assert.Equal(decibels, AudioMixerScript.ToDecibels(gain), 3);
    }

    [Fact]
    public void An_empty_store_starts_both_sliders_at_half_and_both_mixers_near_minus_six_decibels_with_the_toggle_off()
    {
        var test = Panel(_ => { });
        AudioMixerScript panel = test.Panel;

        Assert.Equal((0.5f, 0.5f), (panel.musicSliderObject!.Value, panel.sfxSliderObject!.Value));
        // The result is asserted as well, since the number means nothing if the mixer does not
        // know the parameter.
        Assert.True(panel.audioMixerMusic!.GetFloat(AudioMixerScript.MusicVolumeParameter, out float music));
        Assert.True(panel.audioMixerSFX!.GetFloat(AudioMixerScript.SFXVolumeParameter, out float effects));
        Assert.Equal(-6.02f, music, 2);
        Assert.Equal(-6.02f, effects, 2);
        Assert.False(panel.toggelInvertedControlls!.IsOn);
        // The picture is set on start even though the toggle was never touched.
        Assert.Equal(Verted, panel.toggleInvertedImage!.Sprite);
    }

    [Fact]
    public void Saved_settings_come_back_on_the_panel_and_the_mixers()
    {
        // Each value differs from what an empty store gives, so a setting that was not restored
        // cannot pass unnoticed.
        var test = Panel(store =>
        {
            SavedKeys.MusicVolume.Write(store, 0.1f);
            SavedKeys.SFXVolume.Write(store, 1f);
            SavedKeys.IsUsingInvertedControlls.Write(store, 1);
        });
        AudioMixerScript panel = test.Panel;

        panel.audioMixerMusic!.GetFloat(AudioMixerScript.MusicVolumeParameter, out float music);
        panel.audioMixerSFX!.GetFloat(AudioMixerScript.SFXVolumeParameter, out float effects);
        // A gain of 0.1 is -20 decibels and a gain of 1 is 0. Both are rounded because a tuple is
        // compared exactly.
        Assert.Equal((-20f, 0f), (MathF.Round(music, 3), MathF.Round(effects, 3)));
        Assert.True(panel.toggelInvertedControlls!.IsOn);
        Assert.Equal(Inverted, panel.toggleInvertedImage!.Sprite);
    }

    [Fact]
    public void Moving_the_music_slider_to_one_stores_it_and_sets_zero_decibels_at_once()
    {
        var test = Panel(_ => { });
        // The assignment alone drives the bound SetMusicVolume.
        test.Panel.musicSliderObject!.Value = 1f;

        Assert.Equal(1f, SavedKeys.MusicVolume.Read(test.Runtime.Preferences));
        test.Panel.audioMixerMusic!.GetFloat(AudioMixerScript.MusicVolumeParameter, out float music);
        Assert.Equal(0f, music);
        // The effects volume keeps its starting value, so the two sliders do not write to each
        // other's key.
        Assert.Equal(0.5f, SavedKeys.SFXVolume.Read(test.Runtime.Preferences));
    }

    [Fact]
    public void The_inverted_toggle_stores_the_choice_and_swaps_its_picture_without_a_hero()
    {
        var test = Panel(_ => { });
        // No hero exists in this scene, so the panel must cope without one to tell about the
        // change.
        test.Panel.toggelInvertedControlls!.IsOn = true;
        Assert.Equal((1, Inverted), (SavedKeys.IsUsingInvertedControlls.Read(test.Runtime.Preferences), test.Panel.toggleInvertedImage!.Sprite));

        test.Panel.toggelInvertedControlls.IsOn = false;
        Assert.Equal((0, Verted), (SavedKeys.IsUsingInvertedControlls.Read(test.Runtime.Preferences), test.Panel.toggleInvertedImage.Sprite));
    }

    private const string Inverted = "inverted.svg";
    private const string Verted = "verted.svg";

    /// <summary>
    /// The store callback gets the preferences so that a test can save settings for the panel to
    /// find. Tests that want the defaults pass one that does nothing.
    /// </summary>
    private static (GameRuntime Runtime, AudioMixerScript Panel) Panel(Action<Engine.Preferences.IPreferenceStore> store)
    {
        // Assigned inside the build callback, which has run by the time the panel is returned.
        AudioMixerScript panel = null!;
        var flow = new FlowTestRuntime(1, runtime =>
        {
            panel = runtime.CreateObject("Settings").AddComponent<AudioMixerScript>();
            panel.audioMixerMusic = Mixer("Music", AudioMixerScript.MusicVolumeParameter);
            panel.audioMixerSFX = Mixer("Effects", AudioMixerScript.SFXVolumeParameter);
            panel.musicSliderObject = Slider(runtime, "Music");
            panel.sfxSliderObject = Slider(runtime, "Effects");
            // Connects each control to its handler by method name. Without these bindings a moved
            // slider or toggle would change nothing but itself.
            panel.musicSliderObject.OnValueChanged.Bind(panel, nameof(AudioMixerScript.SetMusicVolume));
            panel.sfxSliderObject.OnValueChanged.Bind(panel, nameof(AudioMixerScript.SetSFXVolume));
            panel.toggelInvertedControlls = runtime.CreateObject("Inverted").AddComponent<Toggle>();
            panel.toggelInvertedControlls.OnValueChanged.Bind(panel, nameof(AudioMixerScript.ToggleInvertedControlls));
            panel.toggleInvertedImage = runtime.CreateObject("Picture").AddComponent<Image>();
            (panel.invertedImage, panel.vertedImage) = (Inverted, Verted);
        }, runtime => store(runtime.Preferences));
        // Lets the panel start and apply the stored settings, so tests receive it ready to read.
        flow.Frames(1);
        return (flow.Runtime, panel);
    }

    /// <summary>
    /// The volume of the master group is exposed under the given name, which is what lets the panel
    /// and the tests reach it through that parameter.
    /// </summary>
    private static AudioMixer Mixer(string name, string parameter)
    {
        var mixer = new AudioMixer(name);
        mixer.ExposeVolume(parameter, mixer.Master);
        return mixer;
    }

    /// <summary>
    /// The range starts just above zero because the logarithm of 0 has no finite value. The lowest
    /// position, 0.0001, comes to -80 decibels.
    /// </summary>
    private static Slider Slider(GameRuntime runtime, string name)
    {
        Slider slider = runtime.CreateObject(name).AddComponent<Slider>();
        (slider.Min, slider.Max) = (0.0001f, 1f);
        return slider;
    }
}
