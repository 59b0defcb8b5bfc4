/*
 * Exercises what hurting the hero does: pits, spikes, doors, a second hit while still
 * invulnerable, death, and the flash and blink of the rig. Each test builds its own BowTestScene,
 * sets up a hazard through the private helpers or calls a damage method directly, then moves time
 * on with Frames and reads the hero's public state. Lost arrows are the measure of damage. Waits
 * are counted in frames at 60 to the second, so a check just before and one just after a deadline
 * pin down when something happens.
 */
using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Tests.Scripts.Player;

public class PlayerDamageTests
{
    private const int FramesPerSecond = 60;
    /// <summary>
    /// Lies well to the left of where the pit catches the hero, so comparing X alone tells whether
    /// the respawn has happened.
    /// </summary>
    private static readonly Vector3 Respawn = new(-6f, 0.75f, 0f);

    /// <summary>
    /// The area is untagged, unlike the Enemy-tagged one in the contact case, so the damage
    /// measured here comes from the trigger script. The script's fields are set before the next
    /// frame runs, so its first contact with the hero already knows the respawn point.
    /// </summary>
    private static DamageTriggerScript PitAtHero(BowTestScene scene, bool spikes = false)
    {
        GameObject pit = PlayerContactTests.AreaAtHero(scene, Tags.Untagged);
        pit.Name = "Pit";
        DamageTriggerScript trigger = pit.AddComponent<DamageTriggerScript>();
        trigger.isSpikes = spikes;
        trigger.respawnPosition = Marker(scene, "Respawn", Respawn);
        return trigger;
    }

    private static Transform Marker(BowTestScene scene, string name, Vector3 position)
    {
        Transform marker = scene.Runtime.CreateObject(name).Transform;
        marker.Position = position;
        return marker;
    }

    [Fact]
    public void A_pit_holds_the_hero_for_a_second_then_puts_it_back_at_the_respawn_point_five_arrows_poorer()
    {
        var scene = new BowTestScene(arrows: 12);
        PitAtHero(scene);
        // Three frames are enough for the overlap to be noticed and the hold to begin.
        scene.Frames(3);
        Assert.True(scene.Hero.standingStill);
        Assert.False(scene.Hero.inputCanvas!.ActiveSelf);

        // 3 + 54 = 57 frames, just short of the 60 that make the second: no arrow may be gone and
        // the hero may not have moved to the respawn point yet.
        scene.Frames(FramesPerSecond - 6);
        Assert.Equal(12, scene.Hero.arrowCount);
        Assert.NotEqual(Respawn.X, scene.Hero.Transform.Position.X, 1);

        // 57 + 6 = 63 frames, just past the second. Damage, respawn and release have now come
        // together: 12 - 5 = 7 arrows, control is back and the invulnerability has begun.
        scene.Frames(6);
        Assert.Equal(7, scene.Hero.arrowCount);
        Assert.Equal(Respawn.X, scene.Hero.Transform.Position.X, 1);
        Assert.False(scene.Hero.standingStill);
        Assert.True(scene.Hero.inputCanvas.ActiveSelf);
        Assert.True(scene.Hero.has_I_Frames);
    }

    [Fact]
    public void A_teleport_during_the_frozen_second_cancels_the_respawn_and_the_damage()
    {
        var scene = new BowTestScene(arrows: 12);
        PitAtHero(scene);
        // Frame 20 falls inside the frozen second, so the respawn is still pending when it is
        // cancelled.
        scene.Frames(20);
        Vector3 held = scene.Hero.Transform.Position;

        scene.Hero.CancelDamageTrigger();
        // About 40 frames of the hold were left. Waiting 120 makes sure that a respawn which
        // survived the cancel would show up in the checks below.
        scene.Frames(FramesPerSecond * 2);

        Assert.Equal(12, scene.Hero.arrowCount);
        Assert.Equal(held.X, scene.Hero.Transform.Position.X, 1);
        Assert.False(scene.Hero.standingStill);
        Assert.True(scene.Hero.inputCanvas!.ActiveSelf);
        // Invulnerability comes with the damage, so a cancelled hit must not grant it.
        Assert.False(scene.Hero.has_I_Frames);
    }

    [Fact]
    public void Spikes_stop_the_hero_dead_at_once_while_a_pit_lets_it_keep_falling()
    {
        var spiked = new BowTestScene(arrows: 12);
        // Starts at full run. Standing still alone takes 25 physics steps to halve this factor, so
        // a zero after three frames can only mean that the spikes cleared it outright.
        spiked.Hero.xMove = 1f;
        PitAtHero(spiked, spikes: true);
        spiked.Frames(3);
        Assert.Equal(0f, spiked.Hero.xMove);
        Assert.Equal(Vector2.Zero, spiked.Hero.rb!.Velocity);

        var pit = new BowTestScene(arrows: 12);
        // The hero is raised before the pit is made, so the pit goes where the hero now is and
        // there is height left to fall through.
        pit.Hero.rb!.Teleport(new Vector2(0f, 6f));
        PitAtHero(pit);
        // A fifth of a second, well inside the hold, so the speed is read while the hero is still
        // caught.
        pit.Frames(12);
        Assert.True(pit.Hero.rb.Velocity.Y < -3f, "a hero in a pit keeps falling during its second");
    }

    /// <summary>
    /// The ways a second hit can arrive. It is public because a public test method takes it as a
    /// parameter.
    /// </summary>
    public enum SecondHit { Contact, Door, DamageTrigger }

    /// <summary>
    /// HurtBad takes the first five arrows, 20 - 5 = 15. A contact leaves it there, while the door
    /// and the damage trigger each take five more, 15 - 5 = 10.
    /// </summary>
    [Theory]
    [InlineData(SecondHit.Contact, 15)]
    [InlineData(SecondHit.Door, 10)]
    [InlineData(SecondHit.DamageTrigger, 10)]
    public void Within_the_invulnerable_second_and_a_half_only_a_contact_costs_nothing(SecondHit second, int arrowsLeft)
    {
        var scene = new BowTestScene(arrows: 20);
        scene.Hero.HurtBad();
        // Half a second in, about a second of the invulnerability is left for the second hit to
        // fall into.
        scene.Frames(FramesPerSecond / 2);
        Assert.True(scene.Hero.has_I_Frames);

        switch (second)
        {
            case SecondHit.Contact:
                PlayerContactTests.AreaAtHero(scene, Tags.Enemy);
                scene.Frames(3);
                break;
            case SecondHit.Door:
                // Gives the hero the run speed to cover the 1.5 units to the door within the half
                // second that follows.
                scene.Hero.levelRunSpeed = 9f;
                BreakableDoorAhead(scene);
                scene.Frames(FramesPerSecond / 2);
                break;
            case SecondHit.DamageTrigger:
                PitAtHero(scene);
                // A trigger takes its arrows at the end of its one-second hold, so this case has
                // to wait longer than the other two.
                scene.Frames(FramesPerSecond + 6);
                break;
        }

        Assert.Equal(arrowsLeft, scene.Hero.arrowCount);
    }

    [Fact]
    public void Running_into_a_door_bursts_it_open_and_costs_five_arrows()
    {
        var scene = new BowTestScene(arrows: 20);
        scene.Hero.levelRunSpeed = 9f;
        DoorScript door = BreakableDoorAhead(scene);
        scene.Frames(FramesPerSecond * 2);

        // The door object stays in the scene and only its collider is switched off, which is why
        // its position can still be read below.
        Assert.False(door.doorCollider!.Enabled);
        Assert.Equal(15, scene.Hero.arrowCount);
        Assert.True(scene.Hero.Transform.Position.X > door.Transform.Position.X, "the hero passes through");
    }

    [Fact]
    public void A_large_trigger_puts_the_hero_back_at_the_point_nearest_to_where_it_entered()
    {
        var scene = new BowTestScene(arrows: 20);
        GameObject area = PlayerContactTests.AreaAtHero(scene, Tags.Untagged);
        // Stretched to 30 times its width and shifted 12 to the right, the area still covers the
        // hero while its middle is far away. That separates "nearest to the area" from "nearest to
        // the hero": from about x = 0 the points at -4 and 12 are roughly 4 and 12 units off.
        area.Transform.LocalScale = new Vector3(30f, 1f, 1f);
        area.Transform.Position += new Vector3(12f, 0f, 0f);
        DamageTriggerScript trigger = area.AddComponent<DamageTriggerScript>();
        trigger.isLargeDamageTrigger = true;
        // The first point is nearest to the middle of the area, the second to the hero.
        trigger.respawnPositions = [Marker(scene, "AtTheMiddle", new Vector3(12f, 2f, 0f)).GameObject, Marker(scene, "NearTheHero", new Vector3(-4f, 2f, 0f)).GameObject];
        scene.Frames(FramesPerSecond + 6);

        Assert.Equal(-4f, scene.Hero.Transform.Position.X, 1);
    }

    [Fact]
    public void The_nearest_respawn_point_counts_only_within_a_thousand_units_and_an_earlier_one_wins_a_tie()
    {
        // Left and right are both exactly 3 units from the origin, so the order of the list
        // decides and swapping it swaps the winner. The far point is exactly 1000 away and yields
        // null, so the limit itself is already out of reach.
        var scene = new BowTestScene();
        GameObject left = Marker(scene, "Left", new Vector3(-3f, 0f, 0f)).GameObject;
        GameObject right = Marker(scene, "Right", new Vector3(3f, 0f, 0f)).GameObject;
        GameObject far = Marker(scene, "Far", new Vector3(0f, 1000f, 0f)).GameObject;

        Assert.Same(left, DamageTriggerScript.Nearest([left, right], Vector3.Zero));
        Assert.Same(right, DamageTriggerScript.Nearest([right, left], Vector3.Zero));
        Assert.Null(DamageTriggerScript.Nearest([far], Vector3.Zero));
    }

    [Fact]
    public void Dying_twice_leaves_one_body_and_three_real_seconds_later_the_main_menu()
    {
        var scene = new BowTestScene(arrows: 5);
        GameObject template = scene.Runtime.CreateTemplate("DeathBody");
        scene.Hero.deathObject = template;
        // Five arrows minus five leaves none, so this hit already kills. The direct Die call after
        // it is the second death, which must not leave another body.
        scene.Hero.HurtBad();
        scene.Hero.Die();

        // The template has the same name as its copy, hence the filter on IsTemplate.
        Assert.Single(scene.Runtime.Scene.Objects, o => o.Name == "DeathBody" && !o.IsTemplate);
        Assert.False(scene.Hero.Gfx_parentTrans!.GameObject.ActiveSelf);
        Assert.False(scene.Hero.GameObject.ActiveSelf);

        // 180 - 3 = 177 frames, still in the level. The four after that make 181, one past the
        // three seconds, and the menu must be loaded.
        scene.Frames(GameManagerSeconds(3f) - 3);
        Assert.Equal(BowTestScene.LevelIndex, scene.Runtime.Scenes.ActiveSceneIndex);
        scene.Frames(4);
        Assert.Equal(BowTestScene.MainMenuIndex, scene.Runtime.Scenes.ActiveSceneIndex);
    }

    [Fact]
    public void The_death_body_bursts_up_and_to_the_right_and_tumbles()
    {
        var scene = new BowTestScene();
        GameObject body = scene.Runtime.CreateObject("DeathBody");
        var parts = new List<Body>();
        for (int i = 0; i < 4; i++)
        {
            GameObject part = scene.Runtime.CreateObject("Part", body.Transform);
            // One unit apart with a radius of 0.2, the parts do not touch, so no collision
            // disturbs the speeds measured after the burst.
            part.Transform.Position = new Vector3(0f, 5f + i, 0f);
            part.AddComponent<CircleCollider>().Radius = 0.2f;
            parts.Add(part.AddComponent<Body>());
        }
        // The list is filled before the first frame, in which the burst happens.
        body.AddComponent<CharacterDeathBody>().rbList = parts;
        scene.Frames(1);

        Assert.All(parts, part =>
        {
            // The burst acts as an impulse, so the speed it gives is the burst divided by the
            // part's mass. The half unit on either side allows for what else the frame does to the
            // speed.
            Assert.InRange(part.Velocity.X, CharacterDeathBody.MinBurst / part.Mass - 0.5f, CharacterDeathBody.MaxBurst / part.Mass + 0.5f);
            Assert.True(part.Velocity.Y > 4f, $"up: {part.Velocity}");
            Assert.True(part.AngularVelocity < 0f, "a clockwise tumble");
        });
    }

    [Fact]
    public void A_hit_flashes_the_rig_red_then_blinks_it_until_the_invulnerability_ends()
    {
        var scene = new BowTestScene(arrows: 30);
        var parts = new List<Engine.Rendering.SpriteRenderer>();
        scene.Hero.riggedAnimator!.GameObject.GetComponentsInChildren(parts);
        Engine.Rendering.SpriteRenderer torso = parts.First();
        // The resting colour has to be read before the hit, since it is the yardstick for the
        // flash, the blink and the final restore.
        Engine.Rendering.Color rest = torso.Color;

        scene.Hero.Hurt();
        scene.Frames(3);
        // Tinting towards red shows as a loss of green.
        Assert.True(torso.Color.G < rest.G * 0.5f, "a red flash");

        var alphas = new List<float>();
        // Alpha is sampled on every frame of a second, so the test needs no knowledge of where in
        // the blink a given frame falls. Both a faint value and the exact resting value must turn
        // up.
        for (int i = 0; i < FramesPerSecond; i++)
        {
            scene.Frames(1);
            alphas.Add(torso.Color.A);
        }
        Assert.Contains(alphas, alpha => alpha < rest.A * 0.5f);
        Assert.Contains(alphas, alpha => alpha == rest.A);

        // 3 + 60 + 60 = 123 frames, beyond the 90 of a second and a half. The colour must be
        // exactly the resting one again, with no tint or fade left over.
        scene.Frames(FramesPerSecond);
        Assert.False(scene.Hero.has_I_Frames);
        Assert.Equal(rest, torso.Color);
    }

    /// <summary>
    /// Turns seconds into a frame count, dropping any fraction: 3 seconds give 180.
    /// </summary>
    private static int GameManagerSeconds(float seconds) => (int)(seconds * FramesPerSecond);

    /// <summary>A solid door a little ahead of the hero, wired as the door template wires it.</summary>
    private static DoorScript BreakableDoorAhead(BowTestScene scene)
    {
        GameObject door = scene.Runtime.CreateObject("Door");
        door.Transform.Position = scene.Hero.Transform.Position + new Vector3(1.5f, 0f, 0f);
        BoxCollider box = door.AddComponent<BoxCollider>();
        box.Size = new Vector2(0.4f, 3f);
        DoorScript script = door.AddComponent<DoorScript>();
        script.doorCollider = box;
        return script;
    }
}
