using Quiver.Engine.Routines;

namespace Quiver.Game.Scripts.Player;

public sealed partial class PlayerScript
{
    public void DrawArrow() { }

    public void ReleaseArrow() { }

    public IEnumerator<Wait> HoldingTimer()
    {
        yield break;
    }

    public void UpdateArrowCount() { }

    public void SplitArrows() { }

    public void CollectGoldenApple() { }

    public void AimLockToggle() { }

    private void ChargeStep() { }
}
