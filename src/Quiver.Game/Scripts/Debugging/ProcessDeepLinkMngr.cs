using Quiver.Engine.Core;

namespace Quiver.Game.Scripts.Debugging;

/// <summary>
/// Keeps the address the game was opened with through a deep link ("[none]" after a normal start).
/// One lives for the whole run; copies in later scenes remove themselves. The address is only kept:
/// nothing opens or runs it.
/// </summary>
public sealed class ProcessDeepLinkMngr : Behaviour
{
    public const string NoLink = "[none]";

    public string deeplinkURL = "";

    public static ProcessDeepLinkMngr? Instance(Engine.GameRuntime runtime) => runtime.Shared.Get<ProcessDeepLinkMngr>();

    // The platform's callback name, kept as the game has always called it.
#pragma warning disable IDE1006
    public void onDeepLinkActivated(string url) => deeplinkURL = url;
#pragma warning restore IDE1006

    protected override void Awake()
    {
        if (Instance(Runtime) != null)
        {
            Runtime.Destroy(GameObject);
            return;
        }
        Runtime.Shared.Set(this);
        Runtime.DeepLinkActivated += onDeepLinkActivated;
        if (string.IsNullOrEmpty(Runtime.LaunchAddress)) deeplinkURL = NoLink;
        else onDeepLinkActivated(Runtime.LaunchAddress);
        Runtime.KeepAcrossSceneLoads(GameObject);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance(Runtime), this)) Runtime.DeepLinkActivated -= onDeepLinkActivated;
    }
}
