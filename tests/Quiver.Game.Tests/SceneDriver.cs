using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Core;
using Quiver.Engine.Input;
using Quiver.Engine.Preferences;
using Quiver.Engine.UI;
using Quiver.Game.Prefabs.Interface;

namespace Quiver.Game.Tests;

/// <summary>The game's own build list from a chosen scene, driven the way a player does: taps on what is on the screen.</summary>
internal sealed class SceneDriver
{
    public SceneDriver(int sceneIndex, Action<IPreferenceStore>? store = null, IPreferenceStore? preferences = null, (int Width, int Height)? screen = null)
    {
        Test = new GameTestRuntime(QuiverGame.CreateBuildList(), preferences: preferences);
        if (screen is var (width, height)) Runtime.Screen.Resize(width, height);
        store?.Invoke(Runtime.Preferences);
        Runtime.LoadFirstScene(Runtime.Scenes.BuildList.Find(sceneIndex)!);
        Frames(1);
    }

    public GameTestRuntime Test { get; }

    public GameRuntime Runtime => Test.Runtime;

    public string Scene => Runtime.Scenes.ActiveSceneName;

    public void Frames(int count) => Test.Frames(count);

    public void Seconds(float seconds) => Test.Frames((int)MathF.Ceiling(seconds * 60f));

    /// <summary>The active object of that name; fails when there is none.</summary>
    public GameObject Find(string name) =>
        Runtime.Scene.Objects.FirstOrDefault(o => o.Name == name && !o.IsTemplate && o.ActiveInHierarchy)
        ?? throw new InvalidOperationException($"No active object named '{name}' in {Scene}.");

    /// <summary>A finger down on the middle of the named widget for one frame, then up.</summary>
    public void Tap(string name)
    {
        Vector2 centre = Find(name).GetComponent<UIRect>()!.ScreenRect.Center;
        Runtime.Input.SetFinger(0, centre);
        Frames(1);
        Runtime.Input.LiftFinger(0);
        Frames(1);
    }

    /// <summary>Escape opens the pause scroll, then a tap on its skip sign once the scroll stands open.</summary>
    public void SkipCutscene()
    {
        Runtime.Input.PressKey(Key.Escape);
        Seconds(PauseMenu.OpenSeconds + 0.05f);
        Tap(PauseMenu.SkipCutsceneCaption);
    }

    /// <summary>Frames while <paramref name="scene"/> is active, at most <paramref name="limit"/>, with a look before each.</summary>
    public void FramesWhileIn(string scene, int limit, Action beforeEach)
    {
        for (int frame = 0; Scene == scene && frame < limit; frame++)
        {
            beforeEach();
            Frames(1);
        }
    }
}
