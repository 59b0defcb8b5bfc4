using System.Numerics;

namespace Quiver.Engine.Physics;

/// <summary>
/// Two colliders that touch or overlap, counted over the Aether contacts between their fixtures.
/// Side A is the collider that joined the world first. Pooled and reused.
/// </summary>
internal sealed class ContactPair
{
    public Collider A { get; private set; } = null!;
    public Collider B { get; private set; } = null!;
    /// <summary>Bodies holding A and B when the pair began; their objects hear the callbacks too.</summary>
    public Body? HolderA { get; private set; }
    public Body? HolderB { get; private set; }
    public PairKey Key { get; private set; }
    /// <summary>When the pair began among all pairs; callbacks go out in this order.</summary>
    public long Order { get; private set; }
    public bool IsTrigger => Key.IsTrigger;

    /// <summary>Aether contacts between the two that touch now.</summary>
    public int TouchCount { get; set; }
    /// <summary>Step in which a kinematic overlap sweep last found the pair (contacts Aether does not make).</summary>
    public long SweptStep { get; set; } = -1;
    /// <summary>Touching when the callbacks of the last step went out.</summary>
    public bool WasTouching { get; set; }
    /// <summary>A contact began since the last callbacks, even if it has ended again.</summary>
    public bool BeganSinceDispatch { get; set; }
    /// <summary>A collision pair that entered and still touches: it leaves the dispatch list until it parts.</summary>
    public bool Settled { get; set; }
    /// <summary>Settled and its last contact ended; checked again in dispatch <see cref="PartsIn"/>.</summary>
    public bool Parting { get; set; }
    public long PartsIn { get; set; }

    /// <summary>Where the pair first touched, normals pointing from A towards B.</summary>
    public List<ContactPoint> Points { get; } = new();
    /// <summary>B's velocity minus A's when they first touched, metres per second.</summary>
    public Vector2 RelativeVelocity { get; set; }

    public void Start(Collider a, Collider b, PairKey key, long order)
    {
        Order = order;
        Settled = false;
        Parting = false;
        A = a;
        B = b;
        HolderA = a.Placement.Holder;
        HolderB = b.Placement.Holder;
        Key = key;
        TouchCount = 0;
        SweptStep = -1;
        WasTouching = false;
        BeganSinceDispatch = false;
        Points.Clear();
        RelativeVelocity = Vector2.Zero;
    }

    public void Clear()
    {
        A = null!;
        B = null!;
        HolderA = null;
        HolderB = null;
        Points.Clear();
    }

    public bool IsTouching(long step) => TouchCount > 0 || SweptStep == step;
}
