using System.Numerics;
using Quiver.Engine.Animation;
using Quiver.Engine.Audio;
using Quiver.Engine.Core;
using Quiver.Engine.Input;
using Quiver.Engine.Logging;
using Quiver.Engine.Physics;
using Quiver.Engine.Preferences;
using Quiver.Engine.Randomness;
using Quiver.Engine.Rendering;
using Quiver.Engine.Routines;
using Quiver.Engine.Scenes;
using Quiver.Engine.Timing;
using Quiver.Engine.UI;

namespace Quiver.Engine;

/// <summary>
/// One running game: clock, input, scene, physics, routines, animation, render and audio models,
/// preferences, log and random source. Nothing is global, so tests can run many side by side.
/// </summary>
public sealed class GameRuntime
{
    private readonly List<EngineObject> destroyQueue = new();

    public GameRuntime(SceneBuildList buildList, IPreferenceStore? preferences = null, Log? log = null, int seed = 0)
    {
        Log = log ?? new Log();
        Preferences = preferences ?? new MemoryPreferenceStore();
        Random = new RandomSource(seed);
        Clock = new Clock();
        Input = new InputState();
        Screen = new Screen();
        Scene = new Scene();
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Physics = new PhysicsWorld(this);
        Animation = new AnimationSystem(this);
        Rendering = new RenderWorld(this);
        Audio = new AudioWorld(this);
        Interface = new InterfaceSystem(this);
        Scenes = new SceneManager(this, buildList);
    }

    public Log Log { get; }
    public IPreferenceStore Preferences { get; }
    public RandomSource Random { get; }
    public Clock Clock { get; }
    public InputState Input { get; }
    public Screen Screen { get; }
    public Scene Scene { get; }
    public SceneManager Scenes { get; }
    public RoutineScheduler Routines { get; }
    public PhysicsWorld Physics { get; }
    public AnimationSystem Animation { get; }
    public RenderWorld Rendering { get; }
    public AudioWorld Audio { get; }
    public InterfaceSystem Interface { get; }
    internal Lifecycle Lifecycle { get; }

    /// <summary>Class-wide values of behaviours (a pool's single instance), per runtime.</summary>
    public SharedInstances Shared { get; } = new();

    /// <summary>The address the game was opened with through a deep link; empty after a normal start. Set by the host.</summary>
    public string LaunchAddress { get; set; } = "";

    /// <summary>Raised when the running game is opened through a deep link again, with the address.</summary>
    public event Action<string>? DeepLinkActivated;

    /// <summary>The host passes a deep link that reached the running game.</summary>
    public void NotifyDeepLinkActivated(string address) => DeepLinkActivated?.Invoke(address);

    /// <summary>Developer keys act only when this is set (the host's --dev).</summary>
    public bool IsDeveloperMode { get; set; }

    /// <summary>Draws the frame; called by the frame loop after the animators and before the end-of-frame routines. Null when headless.</summary>
    public IFramePresenter? Presenter { get; set; }

    /// <summary>The game asked to end (<see cref="Quit"/>): the host stops after this frame, saves the preferences and closes.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Ends the game, as a menu's Quit button does: the window closes after this frame, a headless run ends there.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Exceptions thrown by behaviours and routines since the runtime started; each was logged and its call ended.</summary>
    public int ExceptionCount { get; private set; }

    /// <summary>
    /// Runs one frame, in this order:
    /// input latched and routed to the interface → pending starts → physics steps due from the scaled-time
    /// accumulator (each: behaviours' FixedUpdate, world step with its contact callbacks, routines waiting
    /// for the physics step) → starts of behaviours created meanwhile → Update → routines waiting a frame
    /// or seconds → animators (clips, events) → particles, trails and view-visibility callbacks → audio
    /// model → drawing by the host → routines waiting for the end of the frame → destroys → pending scene
    /// load → preferences written if changed.
    /// </summary>
    public void Tick(float realDeltaSeconds)
    {
        Clock.BeginFrame(realDeltaSeconds);
        Input.Latch();
        Interface.RouteInput();

        Lifecycle.RunStarts();
        while (Clock.TryBeginFixedStep())
        {
            Lifecycle.RunFixedUpdates();
            Physics.Step(Clock.FixedDeltaTime);
            Routines.Resume(RoutinePhase.FixedStep);
            Clock.EndFixedStep();
        }

        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        Routines.Resume(RoutinePhase.Frame);
        Animation.Update();
        Rendering.Update();
        Audio.Update();
        Presenter?.Present(this);
        Routines.Resume(RoutinePhase.EndOfFrame);

        FlushDestroys();
        Scenes.ApplyPendingLoad();
        Lifecycle.Compact();
        Routines.Compact();
        Preferences.Flush();
    }

    /// <summary>Tells the live behaviours that handle a loss of focus; false when none does, so the host pauses by itself.</summary>
    public bool NotifyFocusLost()
    {
        bool handled = false;
        foreach (GameObject gameObject in Scene.Objects.ToArray())
        {
            if (!gameObject.ActiveInHierarchy) continue;
            foreach (Component component in gameObject.Components)
            {
                if (component is not (Behaviour { IsActiveAndEnabled: true } behaviour and IFocusLossHandler)) continue;
                Invoke(behaviour, static b => ((IFocusLossHandler)b).OnFocusLost(), nameof(IFocusLossHandler.OnFocusLost));
                handled = true;
            }
        }
        return handled;
    }

    /// <summary>Loads a scene at once, outside the frame loop: how a host starts the game.</summary>
    public void LoadFirstScene(SceneDefinition scene) => Scenes.LoadNow(scene);

    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var gameObject = new GameObject(this, name, isTemplate: parent?.GameObject.IsTemplate ?? false);
        Scene.Register(gameObject);
        if (parent is not null) gameObject.Transform.SetParent(parent, keepWorldPose: false);
        else Lifecycle.RefreshHierarchy(gameObject);
        return gameObject;
    }

    /// <summary>An authored object that is only copied. Objects created under it are templates too.</summary>
    public GameObject CreateTemplate(string name)
    {
        var template = new GameObject(this, name, isTemplate: true);
        Scene.Register(template);
        return template;
    }

    /// <summary>Copies a template (or any object) with its children and components; references inside the copy point into the copy.</summary>
    public GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        using (Lifecycle.Batch())
        {
            GameObject copy = ObjectCloner.Clone(this, original);
            if (parent is not null) copy.Transform.SetParent(parent, keepWorldPose: false);
            copy.Transform.SetPositionAndRotation(position, rotation);
            return copy;
        }
    }

    public GameObject Instantiate(GameObject original) =>
        Instantiate(original, original.Transform.Position, original.Transform.Rotation);

    /// <summary>Removes an object (with its children) or a component at the end of this frame.</summary>
    public void Destroy(EngineObject? target)
    {
        if (target is null || target.IsDestroyed) return;
        if (target is GameObject gameObject)
        {
            if (gameObject.DestroyQueued) return;
            gameObject.DestroyQueued = true;
        }
        destroyQueue.Add(target);
    }

    /// <summary>Keeps the object's root, and everything under it, alive when another scene is loaded.</summary>
    public void KeepAcrossSceneLoads(GameObject gameObject)
    {
        GameObject root = gameObject.Transform.Root.GameObject;
        root.SurvivesSceneLoads = true;
    }

    /// <summary>Counts transform changes; <see cref="Transform.ChangedSince"/> compares against a value read here.</summary>
    internal long TransformStamp { get; private set; }

    internal long NextTransformStamp() => ++TransformStamp;

    internal void Invoke(Behaviour behaviour, Action<Behaviour> call, string phase)
    {
        try
        {
            call(behaviour);
        }
        catch (Exception exception)
        {
            ReportException(behaviour, phase, exception);
        }
    }

    internal void ReportException(Behaviour? behaviour, string where, Exception exception)
    {
        ExceptionCount++;
        if (exception is System.Reflection.TargetInvocationException { InnerException: { } inner }) exception = inner;
        string owner = behaviour is null ? "" : $" of {behaviour.GetType().Name} on '{SafeName(behaviour)}'";
        Log.Error($"Exception in {where}{owner}: {exception.GetType().Name}: {exception.Message}");
        string? firstFrame = exception.StackTrace?.Split('\n', 2)[0].Trim();
        if (!string.IsNullOrEmpty(firstFrame)) Log.Error($"  {firstFrame}");
    }

    internal void UnloadSceneObjects()
    {
        FlushDestroys();
        foreach (GameObject gameObject in Scene.Objects.ToArray())
            if (gameObject.Transform.Parent is null && !gameObject.SurvivesSceneLoads && !gameObject.IsDestroyed) Lifecycle.Remove(gameObject);
        foreach (GameObject template in Scene.Templates.ToArray())
            if (template.Transform.Parent is null && !template.SurvivesSceneLoads) Lifecycle.Remove(template);
        Lifecycle.Compact();
        Routines.Compact();
        Audio.DefaultOutput = null;
    }

    private void FlushDestroys()
    {
        // Destroy callbacks may destroy more; those go in the same pass.
        for (int i = 0; i < destroyQueue.Count; i++)
        {
            switch (destroyQueue[i])
            {
                case GameObject gameObject: Lifecycle.Remove(gameObject); break;
                case Component component: Lifecycle.Remove(component); break;
            }
        }
        destroyQueue.Clear();
    }

    private static string SafeName(Behaviour behaviour) => behaviour.IsAttached ? behaviour.GameObject.Name : "(detached)";
}
