using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Quiver.Engine.Core;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using BodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using Vector2 = System.Numerics.Vector2;

namespace Quiver.Engine.Physics;

/// <summary>
/// Turns Aether's begin/end contact events into the behaviours' trigger and collision callbacks.
/// During a step it only counts touching contacts per collider pair; after the step it delivers
/// enter, stay and exit, pair by pair in the order the pairs began, each side to the behaviours on
/// the collider's object and on its body's object. An exception in one callback is logged and the
/// rest go on. A collision pair that has entered and goes on touching has nothing more to say until it
/// parts, so it rests outside the dispatch list and costs nothing per step.
/// </summary>
internal sealed class ContactTracker
{
    private readonly GameRuntime runtime;
    private readonly PhysicsQueries queries;
    private readonly Dictionary<PairKey, ContactPair> pairsByKey = new();
    /// <summary>Pairs that deliver callbacks, in the order they began; settled pairs are left out.</summary>
    private readonly List<ContactPair> pairs = new();
    /// <summary>Settled pairs whose last contact ended, each forgotten when the dispatch it is due in still finds it apart.</summary>
    private readonly List<ContactPair> parting = new();
    private readonly Stack<ContactPair> spare = new();
    private readonly Collision collision = new();
    private readonly ContactCallback triggerEnter;
    private readonly ContactCallback triggerStay;
    private readonly ContactCallback triggerExit;
    private readonly ContactCallback collisionEnter;
    private Collider? otherCollider;
    private long step;
    private long nextPairOrder;
    private long dispatches;
    private bool dispatching;
    /// <summary>The order of the pair whose callbacks are going out.</summary>
    private long cursor;

    public ContactTracker(GameRuntime runtime, ContactManager manager, PhysicsQueries queries)
    {
        this.runtime = runtime;
        this.queries = queries;
        manager.BeginContact = OnBegin;
        manager.EndContact = OnEnd;
        // Made once: a callback per call would allocate a closure each time.
        triggerEnter = new(nameof(Behaviour.OnTriggerEnter), static c => c.OnTriggerEnter, b => b.OnTriggerEnter(otherCollider!));
        triggerStay = new(nameof(Behaviour.OnTriggerStay), static c => c.OnTriggerStay, b => b.OnTriggerStay(otherCollider!));
        triggerExit = new(nameof(Behaviour.OnTriggerExit), static c => c.OnTriggerExit, b => b.OnTriggerExit(otherCollider!));
        collisionEnter = new(nameof(Behaviour.OnCollisionEnter), static c => c.OnCollisionEnter, b => b.OnCollisionEnter(collision));
    }

    public void BeginStep() => step++;

    /// <summary>
    /// Aether makes no contacts between a kinematic body and a static or kinematic one; a trigger among
    /// them should still report, so kinematic bodies' shapes are tested against those here.
    /// </summary>
    public void SweepKinematicOverlaps(List<Body> bodies)
    {
        foreach (Body body in bodies)
        {
            if (body.Simulated is not { BodyType: BodyType.Kinematic } simulated) continue;
            foreach (Collider collider in body.Colliders)
            {
                foreach (Fixture own in collider.Fixtures)
                {
                    for (int child = 0; child < own.Shape.ChildCount; child++)
                    {
                        AABB bounds = ShapeTests.Bounds(own, child);
                        foreach (Fixture fixture in queries.GatherIn(bounds))
                        {
                            if (fixture.Body == simulated || fixture.Body.BodyType == BodyType.Dynamic) continue;
                            if (!(own.IsSensor || fixture.IsSensor) || !LayersCollide(own, fixture)) continue;
                            if (ColliderFixture.Owner(fixture) is not { } other || !ShapeTests.Touch(own, fixture)) continue;
                            ContactPair pair = PairOf(collider, other, isTrigger: true);
                            if (pair.SweptStep == step) continue;
                            pair.SweptStep = step;
                            if (!pair.WasTouching) pair.BeganSinceDispatch = true;
                        }
                    }
                }
            }
        }
    }

    /// <summary>Delivers the callbacks of the step just taken, then forgets the pairs that have parted.</summary>
    public void Dispatch()
    {
        // Callbacks may disable colliders, which ends contacts at once; such pairs report on the next step.
        long number = ++dispatches;
        dispatching = true;
        int count = pairs.Count;
        for (int i = 0; i < count; i++)
        {
            ContactPair pair = pairs[i];
            cursor = pair.Order;
            bool touching = pair.IsTouching(step);
            if (touching)
            {
                if (!pair.WasTouching) Enter(pair);
                else if (pair.IsTrigger) Deliver(pair, triggerStay);
            }
            else if (pair.WasTouching)
            {
                if (pair.IsTrigger) Deliver(pair, triggerExit);
            }
            else if (pair.BeganSinceDispatch)
            {
                Enter(pair);
                if (pair.IsTrigger) Deliver(pair, triggerExit);
            }
            pair.WasTouching = touching;
            pair.BeganSinceDispatch = false;
            if (touching && !pair.IsTrigger)
            {
                pair.Settled = true;
                // Its own callbacks ended it after it was seen touching: it parts in the next dispatch.
                if (pair.TouchCount == 0) MarkParting(pair, number + 1);
            }
        }
        dispatching = false;
        otherCollider = null;
        collision.Clear();
        ForgetParted(number);
    }

    private bool OnBegin(Contact contact)
    {
        // Fixtures not tagged with a collider are not tracked; returning true leaves the contact
        // enabled in Aether.
        if (ColliderFixture.Owner(contact.FixtureA) is not { } a || ColliderFixture.Owner(contact.FixtureB) is not { } b) return true;
        bool isTrigger = contact.FixtureA.IsSensor || contact.FixtureB.IsSensor;
        ContactPair pair = PairOf(a, b, isTrigger);
        // Has to run before BeganSinceDispatch is set below, since Record uses that flag to tell
        // the first contact from further ones. A pair already reported as touching gets no new
        // enter, so its points are not collected.
        if (!isTrigger && !pair.WasTouching) Record(pair, contact, flip: !ReferenceEquals(a, pair.A));
        pair.TouchCount++;
        pair.BeganSinceDispatch = true;
        return true;
    }

    private void OnEnd(Contact contact)
    {
        if (ColliderFixture.Owner(contact.FixtureA) is not { } a || ColliderFixture.Owner(contact.FixtureB) is not { } b) return;
        bool isTrigger = contact.FixtureA.IsSensor || contact.FixtureB.IsSensor;
        if (!pairsByKey.TryGetValue(PairKey.Of(a, b, isTrigger), out ContactPair? pair) || pair.TouchCount == 0) return;
        pair.TouchCount--;
        // A pair the running dispatch has already passed parts in the next one, as if it had been visited touching.
        if (pair.Settled && pair.TouchCount == 0) MarkParting(pair, dispatching && pair.Order > cursor ? dispatches : dispatches + 1);
    }

    private void MarkParting(ContactPair pair, long dispatch)
    {
        pair.PartsIn = dispatch;
        if (pair.Parting) return;
        pair.Parting = true;
        parting.Add(pair);
    }

    /// <summary>Keeps the first touch's points and velocities; contacts of further fixtures that begin before the callbacks add their points.</summary>
    private static void Record(ContactPair pair, Contact contact, bool flip)
    {
        if (!pair.BeganSinceDispatch)
        {
            pair.Points.Clear();
            // Aether's fixture A may belong to the pair's side B, which is what flip says. Either
            // way the result is B minus A: with side A at 3 m/s and side B at -1 m/s along x, it
            // is -4.
            Vector2 velocityA = contact.FixtureA.Body.LinearVelocity.ToNumerics();
            Vector2 velocityB = contact.FixtureB.Body.LinearVelocity.ToNumerics();
            pair.RelativeVelocity = flip ? velocityA - velocityB : velocityB - velocityA;
        }
        contact.GetWorldManifold(out var normal, out FixedArray2<AetherVector2> points);
        Vector2 pairNormal = flip ? -normal.ToNumerics() : normal.ToNumerics();
        // Only the first PointCount entries of the fixed array are valid.
        for (int i = 0; i < contact.Manifold.PointCount; i++) pair.Points.Add(new ContactPoint(points[i].ToNumerics(), pairNormal));
    }

    private ContactPair PairOf(Collider a, Collider b, bool isTrigger)
    {
        PairKey key = PairKey.Of(a, b, isTrigger);
        if (pairsByKey.TryGetValue(key, out ContactPair? pair)) return pair;
        pair = spare.Count > 0 ? spare.Pop() : new ContactPair();
        if (a.Id < b.Id) pair.Start(a, b, key, ++nextPairOrder);
        else pair.Start(b, a, key, ++nextPairOrder);
        pairsByKey.Add(key, pair);
        pairs.Add(pair);
        return pair;
    }

    private void ForgetParted(long dispatch)
    {
        int kept = 0;
        for (int i = 0; i < pairs.Count; i++)
        {
            ContactPair pair = pairs[i];
            if (!pair.WasTouching && !pair.IsTouching(step)) Forget(pair);
            else if (!pair.Settled) pairs[kept++] = pair;
        }
        pairs.RemoveRange(kept, pairs.Count - kept);

        kept = 0;
        for (int i = 0; i < parting.Count; i++)
        {
            ContactPair pair = parting[i];
            if (pair.PartsIn > dispatch)
            {
                parting[kept++] = pair;
                continue;
            }
            pair.Parting = false;
            if (pair.TouchCount == 0) Forget(pair);
        }
        parting.RemoveRange(kept, parting.Count - kept);
    }

    private void Forget(ContactPair pair)
    {
        pairsByKey.Remove(pair.Key);
        pair.Clear();
        spare.Push(pair);
    }

    private void Enter(ContactPair pair)
    {
        if (pair.IsTrigger)
        {
            Deliver(pair, triggerEnter);
            return;
        }
        // Stored normals point from A to B, but A must see them pointing from B to itself, hence
        // the flip; B takes them as stored with the velocity negated. Both sides share one
        // collision object, so it is refilled only after A's behaviours have run.
        collision.Set(pair.A, pair.B, pair.HolderB, pair.Points, pair.RelativeVelocity, flip: true);
        DeliverToSide(pair.A, pair.HolderA, collisionEnter);
        collision.Set(pair.B, pair.A, pair.HolderA, pair.Points, -pair.RelativeVelocity, flip: false);
        DeliverToSide(pair.B, pair.HolderB, collisionEnter);
    }

    private void Deliver(ContactPair pair, ContactCallback callback)
    {
        otherCollider = pair.B;
        DeliverToSide(pair.A, pair.HolderA, callback);
        otherCollider = pair.A;
        DeliverToSide(pair.B, pair.HolderB, callback);
    }

    private void DeliverToSide(Collider collider, Body? holder, ContactCallback callback)
    {
        GameObject own = collider.GameObject;
        DeliverToObject(own, callback);
        // A callback may have detached the body since the pair began, and a body on the collider's
        // own object must not hear the same event twice.
        if (holder is not null && holder.IsAttached && !ReferenceEquals(holder.GameObject, own)) DeliverToObject(holder.GameObject, callback);
    }

    private void DeliverToObject(GameObject target, ContactCallback callback)
    {
        IReadOnlyList<Component> components = target.Components;
        int count = components.Count;
        // The count taken beforehand keeps out components a callback adds; the second test stops
        // the index running past a list that a callback shortened.
        for (int i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is not Behaviour behaviour || !behaviour.IsLive || !callback.IsOverridden(behaviour.Callbacks)) continue;
            runtime.Invoke(behaviour, callback.Call, callback.Phase);
        }
    }

    /// <summary>Whether the two fixtures' layers are set to meet (each one's category is in the other's mask).</summary>
    private static bool LayersCollide(Fixture a, Fixture b) =>
        (a.CollidesWith & b.CollisionCategories) != 0 && (a.CollisionCategories & b.CollidesWith) != 0;
}
