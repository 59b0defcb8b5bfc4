namespace Quiver.Engine;

/// <summary>A behaviour that reacts when the game's window loses focus, for example by opening its pause menu.</summary>
public interface IFocusLossHandler
{
    void OnFocusLost();
}
