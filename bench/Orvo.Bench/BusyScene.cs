/*
 * Builds a headless world for steady-state measurements. Create makes the world and hands Build to
 * the scene manager, which fills the scene with crates, a walker and falling bodies. From then on
 * the world's own steps drive everything: Strider moves the walker each fixed update, its child
 * feet go with it, and the Walk clip calls back into Strider by method name.
 */
using System.Numerics;
using Orvo.Engine.Animation;
using Orvo.Engine.Audio;
using Orvo.Engine.Audio.Synthesis;
using Orvo.Engine.Core;
using Orvo.Engine.Physics;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;
using Orvo.Engine.Tweening;

namespace Orvo.Bench;

/// <summary>
/// A world that keeps every engine system busy the way a level does: a walker whose feet sweep
/// through a row of trigger boxes, an animator with events, endless tweens, a looping audio source,
/// particles and falling bodies. Its steady state must allocate nothing.
/// </summary>
internal static class BusyScene
{
    public static World Create()
    {
        var world = new World(seed: 7);
        // Set before the scene is created, because Build starts the music.
        world.Audio.Output = new SilentAudioOutput(48000);
        world.Scenes.CreateMainScene("Busy", Build);
        return world;
    }

    private static void Build(Scene scene)
    {
        // Crates cycle through x = -1, 0 and 1 while z grows by 0.5: crate 4 stands at x 0, z 2,
        // and the last at z 149.5.
        for (var i = 0; i < 300; i++)
        {
            var crate = new GameObject($"Crate {i}", scene);
            crate.Transform.Position = new Vector3((i % 3) - 1, 0.5f, i * 0.5f);
            crate.AddComponent<BoxCollider>().IsTrigger = true;
            crate.AddComponent<ShapeRenderer>();
        }

        var walker = new GameObject("Walker", scene);
        walker.AddComponent<Rigidbody>().IsKinematic = true;
        walker.AddComponent<Strider>();
        AddFoot(walker, -0.2f);
        AddFoot(walker, 0.2f);
        AddAnimator(walker);

        var music = walker.AddComponent<AudioSource>();
        music.Clip = new SoundRecipe(1).Add(0f, Tone.Sine(440f, 1f)).Build("Hum");
        music.Loop = true;
        music.Play();

        var sparkles = walker.AddComponent<ParticleSystem>();
        sparkles.Rate = 60f;
        sparkles.Play();

        walker.Transform.TweenScale(1.1f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        for (var i = 0; i < 8; i++)
        {
            // No floor is built here for these to land on.
            var faller = new GameObject($"Faller {i}", scene);
            faller.Transform.Position = new Vector3(i, 5f, 0f);
            faller.AddComponent<SphereCollider>();
            faller.AddComponent<Rigidbody>();
        }
    }

    private static void AddFoot(GameObject walker, float x)
    {
        var foot = new GameObject("Foot", walker.Transform);
        foot.Transform.LocalPosition = new Vector3(x, 0.1f, 0f);
        foot.AddComponent<SphereCollider>().Radius = 0.15f;
    }

    private static void AddAnimator(GameObject walker)
    {
        // The curve finds its target by the name given in AddFoot, so the two strings must match.
        // It starts and ends at the foot's resting height of 0.1, so repeats join without a jump.
        var clip = new AnimationClip("Walk", 0.5f)
            .AddCurve("Foot", AnimatedProperty.LocalPositionY, AnimationCurve.Smooth(new Keyframe(0f, 0.1f), new Keyframe(0.25f, 0.3f), new Keyframe(0.5f, 0.1f)))
            .AddEvent(0.25f, nameof(Strider.StepComplete));
        var animator = walker.AddComponent<Animator>();
        animator.AddLayer("Base");
        animator.AddState(0, "Walk", clip);
    }

    /// <summary>Walks the object along the row and back, and counts its steps.</summary>
    private sealed class Strider : Component
    {
        public int Steps { get; private set; }

        public void StepComplete() => Steps++;

        protected override void FixedUpdate()
        {
            // Wraps at the row's length, 300 crates × 0.5: z is 30 after 10 seconds and jumps back
            // to 0 at 50.
            var z = (World.Time.Time * 3f) % 150f;
            GetComponent<Rigidbody>()!.MovePosition(new Vector3(0f, 0f, z));
        }
    }
}
