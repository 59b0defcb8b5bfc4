using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.UI;

namespace Quiver.Game.Scripts.GameFlow;

/// <summary>Holds the credits' column at <see cref="rise"/> canvas units above where it starts; the roll's clip animates it.</summary>
public sealed class CreditsRoll : Behaviour
{
    public float rise;

    [NonSerialized] private Vector2 start;
    [NonSerialized] private UIRect? rect;

    protected override void Start()
    {
        rect = GetComponent<UIRect>();
        if (rect != null) start = rect.AnchoredPosition;
    }

    protected override void Update()
    {
        if (rect != null) rect.AnchoredPosition = start + new Vector2(0f, rise);
    }
}
