namespace Quiver.Engine.Animation;

/// <summary>Where clips are authored: <c>Clip.Named("land").Length(0.3f).PositionY("", (0, 0), (0.1f, -0.1f), (0.3f, 0)).Event(0.15f, "PlayLandingDust")</c>.</summary>
public static class Clip
{
    public static ClipBuilder Named(string name) => new(name);
}
