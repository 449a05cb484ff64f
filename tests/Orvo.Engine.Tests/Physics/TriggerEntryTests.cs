/*
 * Checks who is told when a trigger overlap begins, and how often. Each test builds objects in its
 * own PhysicsScene, moves or switches them between calls to Step, and compares the lists that
 * Heard returns with the colliders expected in them. TriggerRecorder fills those lists from
 * OnTriggerEnter, so a test has to step before it reads them. The cases cover ownership by bodies,
 * switching off and on, movement along a row, and handlers that throw or remove colliders in
 * mid-pass.
 */
using System.Numerics;
using Orvo.Engine.Physics;
using Orvo.Engine.Scenes;
using static Orvo.Engine.Tests.Physics.PhysicsScene;

namespace Orvo.Engine.Tests.Physics;

public sealed class TriggerEntryTests
{
    /// <summary>
    /// xUnit makes a new instance of this class for each test case, so no objects or recorded
    /// entries carry over from one case to the next.
    /// </summary>
    private readonly PhysicsScene _scene = new();

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    [InlineData(false, false, false)]
    public void Both_objects_hear_an_entry_once_while_the_overlap_lasts(bool firstIsTrigger, bool secondIsTrigger, bool reported)
    {
        var first = _scene.Sphere("First", Vector3.Zero, firstIsTrigger);
        var second = _scene.Sphere("Second", new Vector3(0.5f, 0f, 0f), secondIsTrigger);

        // Ten steps over an unbroken overlap: a report per step would leave ten items in each
        // list, where one is expected. One trigger in the pair is enough for both sides to hear
        // it.
        _scene.Step(10);

        Assert.Equal(reported ? [second] : [], Heard(first));
        Assert.Equal(reported ? [first] : [], Heard(second));
    }

    // A row of triggers close behind one another, each overlapping its neighbours: the pairs among
    // them are heard once, when they appear, and a foot walking down the row enters each once, also
    // where a sweet it passed is moved back into its way.
    [Fact]
    public void A_crowd_at_rest_is_heard_once_and_a_foot_walking_through_it_enters_each_once()
    {
        var crowd = Enumerable.Range(0, 40).Select(i => _scene.Sphere($"Sweet {i}", new Vector3(0f, 0f, i * 0.3f), isTrigger: true)).ToList();
        var foot = _scene.Sphere("Foot", new Vector3(0f, 0f, -2f), radius: 0.1f);
        _scene.Step();
        // Sweets stand 0.3 apart, so the first reaches those at 0.3, 0.6 and 0.9 but not the one
        // at 1.2, and the foot at -2 is still clear of it.
        Assert.Equal([crowd[1], crowd[2], crowd[3]], Heard(crowd[0]));
        // Clearing works on the recorder's own list, which Heard hands out, and leaves only what
        // the walk adds for the checks below.
        crowd.ForEach(sweet => Heard(sweet).Clear());

        for (var z = -2f; z < 14f; z += 0.05f)
        {
            foot.Transform.Position = new Vector3(0f, 0f, z);
            _scene.Step();
        }

        // The walk ends near z = 14, well past the last sweet at 39 * 0.3 = 11.7. Sweet 5, passed
        // long ago at 1.5, is put down on the foot there and must count as a new entry: the foot
        // ends with 41 entries, and sweet 5 is left out of the last check because it hears the
        // foot twice.
        crowd[5].Transform.Position = new Vector3(0f, 0f, 14f);
        _scene.Step();

        Assert.Equal(crowd.Append(crowd[5]), Heard(foot));
        Assert.All(crowd.Where(sweet => sweet != crowd[5]), sweet => Assert.Equal([foot], Heard(sweet)));
    }

    public static TheoryData<string> Hierarchies => ["body on the parent", "body on the collider's object", "nearest of two bodies", "parent without a body"];

    [Theory]
    [MemberData(nameof(Hierarchies))]
    public void The_object_of_the_body_that_owns_a_collider_hears_it_too(string hierarchy)
    {
        var zone = _scene.Box("Zone", Vector3.Zero, isTrigger: true);
        var outer = _scene.Place("Outer", Vector3.Zero);
        var inner = _scene.Place("Inner", Vector3.Zero, outer.Transform);
        var foot = inner.AddComponent<SphereCollider>();
        List<GameObject> expectedListeners;
        switch (hierarchy)
        {
            case "body on the parent":
                outer.AddComponent<Rigidbody>().IsKinematic = true;
                expectedListeners = [inner, outer];
                break;
            case "body on the collider's object":
                inner.AddComponent<Rigidbody>().IsKinematic = true;
                expectedListeners = [inner];
                break;
            // A second body is put between the two objects. It is the first one met going up from
            // the collider, so it owns the collider and the body on the outer object hears
            // nothing.
            case "nearest of two bodies":
                var middle = _scene.Place("Middle", Vector3.Zero, outer.Transform);
                inner.Transform.SetParent(middle.Transform);
                outer.AddComponent<Rigidbody>().IsKinematic = true;
                middle.AddComponent<Rigidbody>().IsKinematic = true;
                expectedListeners = [inner, middle];
                break;
            default:
                expectedListeners = [inner];
                break;
        }

        _scene.Step(5);

        Assert.Equal([foot], Heard(zone));
        // Covers the recorders on the outer object and below it, so one that hears without being
        // expected to fails the test, as does one that misses the entry.
        foreach (var recorder in outer.GetComponentsInChildren<TriggerRecorder>())
        {
            var expected = expectedListeners.Contains(recorder.GameObject) ? new List<Collider> { zone } : [];
            Assert.Equal(expected, recorder.Heard);
        }
    }

    public static TheoryData<string> SameOwners =>
        ["foot inside its own body's hull", "two feet of one body", "two colliders of one object", "foot of a bone inside the hull of the body it hangs in", "two bones of one ragdoll"];

    [Theory]
    [MemberData(nameof(SameOwners))]
    public void Colliders_of_one_body_or_one_object_do_not_trigger_each_other(string owners)
    {
        var walker = _scene.Body("Walker", Vector3.Zero, isKinematic: true);
        Collider first, second;
        switch (owners)
        {
            case "foot inside its own body's hull":
                first = walker.GameObject.AddComponent<CapsuleCollider>();
                second = _scene.Sphere("Foot", Vector3.Zero, isTrigger: true, parent: walker.Transform);
                break;
            case "two feet of one body":
                first = _scene.Sphere("Left", Vector3.Zero, isTrigger: true, parent: walker.Transform);
                second = _scene.Sphere("Right", new Vector3(0.2f, 0f, 0f), isTrigger: true, parent: walker.Transform);
                break;
            // Here the colliders have different owners, the shin's body and the walker's. The pair
            // is still silent because one body hangs below the other in the hierarchy.
            case "foot of a bone inside the hull of the body it hangs in":
                first = walker.GameObject.AddComponent<CapsuleCollider>();
                var shin = _scene.Body("Shin", Vector3.Zero, isKinematic: true, parent: walker.Transform);
                second = _scene.Sphere("Foot", Vector3.Zero, isTrigger: true, parent: shin.Transform);
                break;
            case "two bones of one ragdoll":
                var thigh = _scene.Body("Thigh", Vector3.Zero, parent: walker.Transform);
                first = thigh.GameObject.AddComponent(new SphereCollider { IsTrigger = true });
                var knee = _scene.Body("Knee", new Vector3(0f, -0.3f, 0f), parent: thigh.Transform);
                second = knee.GameObject.AddComponent<SphereCollider>();
                break;
            // No shared body is involved here: being on one object must be enough to keep the pair
            // silent.
            default:
                var zone = _scene.Place("Zone", new Vector3(5f, 0f, 0f));
                first = zone.AddComponent<BoxCollider>();
                second = zone.AddComponent<BoxCollider>();
                second.IsTrigger = true;
                break;
        }

        _scene.Step(5);

        Assert.Empty(Heard(walker));
        Assert.Empty(Heard(first));
        Assert.Empty(Heard(second));
    }

    public static TheoryData<string> SilencedColliders => ["collider switched off", "object inactive", "parent inactive", "added to an inactive object"];

    [Theory]
    [MemberData(nameof(SilencedColliders))]
    public void Switched_off_colliders_and_colliders_on_inactive_objects_neither_overlap_nor_report(string silenced)
    {
        var trigger = _scene.Box("Trigger", Vector3.Zero, isTrigger: true);
        var parent = _scene.Place("Parent", Vector3.Zero);
        var gameObject = _scene.Place("Object", Vector3.Zero, parent.Transform);
        switch (silenced)
        {
            case "collider switched off":
                gameObject.AddComponent<SphereCollider>().Enabled = false;
                break;
            case "object inactive":
                gameObject.AddComponent<SphereCollider>();
                gameObject.SetActive(false);
                break;
            case "parent inactive":
                gameObject.AddComponent<SphereCollider>();
                parent.SetActive(false);
                break;
            // The other rows switch off something that was added while active; here the collider
            // joins an object that is already inactive and must not start to overlap.
            default:
                gameObject.SetActive(false);
                gameObject.AddComponent<SphereCollider>();
                break;
        }

        _scene.Step(5);

        Assert.Empty(Heard(trigger));
        Assert.Empty(Heard(gameObject));
    }

    public static TheoryData<string, bool> SwitchesBackOn => new()
    {
        { "collider", false },
        { "collider", true },
        { "object", false },
        { "object", true },
        { "parent", true },
    };

    [Theory]
    [MemberData(nameof(SwitchesBackOn))]
    public void Switching_a_collider_back_on_while_it_overlaps_reports_a_new_entry(string switched, bool withinOneFrame)
    {
        var parent = _scene.Place("Parent", Vector3.Zero);
        var foot = _scene.Sphere("Foot", Vector3.Zero, isTrigger: true, parent: parent.Transform);
        var block = _scene.Box("Block", Vector3.Zero);
        _scene.Step(3);

        Action<bool> turn = switched switch
        {
            "collider" => on => foot.Enabled = on,
            "object" => on => foot.GameObject.SetActive(on),
            _ => on => parent.SetActive(on),
        };
        turn(false);
        // With withinOneFrame set, no step runs between off and on, so the pair overlaps both at
        // the step before and at the step after. The second entry can then come only from the
        // switch itself being noticed, not from comparing overlaps between steps.
        if (!withinOneFrame)
        {
            _scene.Step(3);
        }

        turn(true);
        _scene.Step(3);

        Assert.Equal([foot, foot], Heard(block));
        Assert.Equal([block, block], Heard(foot));
    }

    [Fact]
    public void Leaving_and_entering_again_reports_a_new_entry()
    {
        var zone = _scene.Box("Zone", Vector3.Zero, isTrigger: true);
        var walker = _scene.Sphere("Walker", Vector3.Zero);

        _scene.Step(3);
        walker.Transform.Position = new Vector3(0f, 0f, 3f);
        _scene.Step(3);
        walker.Transform.Position = new Vector3(0f, 0f, 0.5f);
        _scene.Step(3);

        Assert.Equal([walker, walker], Heard(zone));
    }

    [Fact]
    public void A_foot_walking_along_the_track_hears_each_block_once_in_order()
    {
        // Built out of order along the track, so the first step has to sort them.
        var blocks = new Collider[20];
        for (var i = 0; i < blocks.Length; i++)
        {
            // 7 and 20 share no factor, so the places come as 0, 7, 14, 1, 8 and so on, and each
            // of the 20 is filled once. Block 0 stands at z = 2 and block 19 at z = 40, before the
            // walk's end at 41.75.
            var place = i * 7 % blocks.Length;
            blocks[place] = _scene.Box($"Block {place}", new Vector3(0f, 0f, 2f + (place * 2f)));
        }

        var walker = _scene.Body("Walker", Vector3.Zero, isKinematic: true);
        var foot = _scene.Sphere("Foot", Vector3.Zero, isTrigger: true, radius: 0.2f, parent: walker.Transform);
        for (var z = 0f; z < 42f; z += 0.25f)
        {
            walker.MovePosition(new Vector3(0f, 0f, z));
            _scene.Step();
        }

        // The walker hears the blocks through the body that owns the foot, in the same order as
        // the foot itself.
        Assert.Equal(blocks, Heard(walker));
        Assert.Equal(blocks, Heard(foot));
    }

    [Fact]
    public void Disabled_handlers_do_not_hear_and_a_throwing_handler_is_logged_while_the_others_hear()
    {
        var zone = _scene.Box("Zone", Vector3.Zero, isTrigger: true);
        // The recorder adds the collider to its list before it runs Then, so throwing here does
        // not undo the entry; it only breaks off this handler's call.
        zone.GetComponent<TriggerRecorder>()!.Then = _ => throw new InvalidOperationException("zone broke");
        var laterOnZone = zone.GameObject.AddComponent<TriggerRecorder>();
        var walker = _scene.Sphere("Walker", Vector3.Zero);
        var switchedOff = walker.GameObject.AddComponent<TriggerRecorder>();
        switchedOff.Enabled = false;

        _scene.Step(3);

        Assert.Equal([walker], laterOnZone.Heard);
        Assert.Equal([zone], Heard(walker));
        Assert.Empty(switchedOff.Heard);
        // One warning for three steps, since the entry is reported once. It names the handler's
        // type, its object and the method.
        var warning = Assert.Single(_scene.Test.Lines.Warnings);
        Assert.Contains("TriggerRecorder on 'Zone' threw in OnTriggerEnter", warning);
        Assert.Contains("zone broke", warning);
    }

    public static TheoryData<string> RemovalsDuringThePass => ["collider switched off", "collider destroyed", "object deactivated", "object destroyed", "parent destroyed"];

    [Theory]
    [MemberData(nameof(RemovalsDuringThePass))]
    public void A_collider_removed_by_a_handler_is_not_reported_later_in_the_same_pass(string removal)
    {
        var foot = _scene.Sphere("Foot", Vector3.Zero, isTrigger: true);
        var pile = _scene.Place("Pile", Vector3.Zero);
        var first = _scene.Box("First", new Vector3(-0.3f, 0f, 0f), parent: pile.Transform);
        var second = _scene.Box("Second", new Vector3(0.3f, 0f, 0f), parent: pile.Transform);
        foot.GetComponent<TriggerRecorder>()!.Then = heard =>
        {
            // The test does not fix which box is reported first: whichever the foot hears, the
            // other one is removed before its own turn.
            var other = heard == first ? second : first;
            switch (removal)
            {
                case "collider switched off":
                    other.Enabled = false;
                    break;
                case "collider destroyed":
                    other.Destroy();
                    break;
                case "object deactivated":
                    other.GameObject.SetActive(false);
                    break;
                case "object destroyed":
                    other.GameObject.Destroy();
                    break;
                // Destroying the parent takes both boxes away, the one just reported as well as
                // the one still to come.
                default:
                    pile.Destroy();
                    break;
            }
        };

        // Fetched before the step, so that the lists stay in hand when the handler destroys the
        // object they were looked up from.
        var heardByFirst = Heard(first);
        var heardBySecond = Heard(second);

        _scene.Step();

        var heard = Assert.Single(Heard(foot));
        Assert.Empty(heard == first ? heardBySecond : heardByFirst);
    }
}
