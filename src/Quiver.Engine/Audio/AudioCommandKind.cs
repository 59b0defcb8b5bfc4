/*
 * Selects the device call AudioWorld makes for each command.
 */
namespace Quiver.Engine.Audio;

public enum AudioCommandKind
{
    Play,
    /// <summary>
    /// Also sent on pause; resuming plays under a new handle.
    /// </summary>
    Stop,
    SetVolume,
    SetPitch,
    SetLoop,
}
