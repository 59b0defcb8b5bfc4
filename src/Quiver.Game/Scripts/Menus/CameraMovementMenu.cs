using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering;
using Quiver.Game.Scripts.GameFlow;

namespace Quiver.Game.Scripts.Menus;

/// <summary>
/// The main menu's camera over the painted world: a drag pulls the world along under the finger, the
/// camera stays inside its bounds, and while a pop-up is open it glides to the place the pop-up wants.
/// The settings and the Quit question hold it where it is until they close.
/// </summary>
public sealed class CameraMovementMenu : Behaviour
{
    public const float MinX = 0f;
    public const float MaxX = 11f;
    public const float MinY = 8f;
    public const float MaxY = 14.5f;
    /// <summary>Share of the remaining way covered per scaled second of the glide.</summary>
    public const float GlideRate = 5f;
    /// <summary>Velocity, units per second, per unit the finger is away from where the drag began.</summary>
    public const float DragGain = 20f;
    private const float ParallelEpsilon = 1e-6f;

    public Vector3 touchStart;
    public Engine.Rendering.Camera? cam;
    public float groundZ;
    public Body? rb;
    public bool settingsIsActive;
    public Vector3 direction;
    public GameObject? firstPlayBtn;
    public GameObject? firstSettingsBtn;
    public GameObject? popUpCanvas;
    /// <summary>While it is open the camera stands still: no drag, and a coasting drag stops.</summary>
    public GameObject? quitQuestion;
    public Vector2 wantedPosition;

    /// <summary>No drag or focus glide moves the camera now.</summary>
    public bool IsHeld => settingsIsActive || IsQuitAsked;

    private bool IsQuitAsked => quitQuestion != null && quitQuestion.ActiveInHierarchy;

    public void SetWantedPositionX(float xPos) => wantedPosition.X = xPos;

    public void SetWantedPositionY(float yPos) => wantedPosition.Y = yPos;

    /// <summary>Where the ray from the camera through the pixel meets the plane z = <see cref="groundZ"/>.</summary>
    public Vector3 TouchPoint(Vector2 pixels)
    {
        if (cam == null) return Vector3.Zero;
        Ray ray = cam.ScreenPointToRay(pixels);
        float t = MathF.Abs(ray.Direction.Z) < ParallelEpsilon ? 0f : (groundZ - ray.Origin.Z) / ray.Direction.Z;
        return ray.GetPoint(t);
    }

    protected override void Start()
    {
        if (SavedKeys.FirstTimePlay.Read(Runtime.Preferences) != 1) return;
        firstPlayBtn?.SetActive(false);
        firstSettingsBtn?.SetActive(false);
    }

    protected override void Update()
    {
        Vector3 position = Transform.Position;
        if (popUpCanvas != null && popUpCanvas.ActiveInHierarchy)
        {
            float k = Math.Clamp(GlideRate * Time.DeltaTime, 0f, 1f);
            Transform.Position = Vector3.Lerp(position, new Vector3(wantedPosition, 0f), k);
            return;
        }
        if (IsQuitAsked && rb != null) rb.Velocity = Vector2.Zero;
        Transform.Position = new Vector3(Math.Clamp(position.X, MinX, MaxX), Math.Clamp(position.Y, MinY, MaxY), position.Z);

        var input = Runtime.Input;
        if (input.PointerDown) touchStart = TouchPoint(input.PointerPosition);
        if (input.PointerHeld && !IsHeld)
        {
            Vector3 now = TouchPoint(input.PointerPosition);
            direction = touchStart - now;
            if (rb != null) rb.Velocity = new Vector2(direction.X, direction.Y) * DragGain;
        }
    }
}
