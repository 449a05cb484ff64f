using Orvo.Engine.Scenes;

namespace Orvo.Engine.Animation;

/// <summary>
/// The transforms an animator drives and the per-frame blend of its layers into them: each layer,
/// from the base up, overrides what lies below by its weight, property by property. A property that
/// no playing clip animates is left as it is.
/// </summary>
internal sealed class AnimatorPose(Animator animator)
{
    private readonly List<AnimatedTarget> _targets = [];
    private readonly List<BoundCurve> _binding = [];

    /// <summary>Ties the curves of the state's clip to transforms below the animated object, once.</summary>
    public void Bind(AnimatorState state)
    {
        _binding.Clear();
        foreach (var curve in state.Clip.Curves)
        {
            var transform = Find(curve.Path);
            if (transform is null)
            {
                animator.World.Log.Warning($"Animator on '{animator.Name}': clip '{state.Clip.Name}' animates '{curve.Path}', which is not below it; that curve is left out");
                continue;
            }

            _binding.Add(new BoundCurve(TargetFor(transform), curve.Property, curve.Curve));
        }

        state.Bind([.. _binding]);
    }

    public void Apply(IReadOnlyList<AnimatorLayer> layers)
    {
        for (var i = 0; i < _targets.Count; i++)
        {
            _targets[i].Reset();
        }

        for (var i = 0; i < layers.Count; i++)
        {
            BlendLayer(layers[i]);
        }

        for (var i = 0; i < _targets.Count; i++)
        {
            _targets[i].Write();
        }
    }

    private static void BlendLayer(AnimatorLayer layer)
    {
        var curves = layer.Current?.Curves;
        if (curves is null)
        {
            return;
        }

        var time = layer.ClipTime;
        var weight = layer.ShownWeight;
        foreach (var bound in curves)
        {
            bound.Target.Blend(bound.Property, bound.Curve.Evaluate(time), weight);
        }
    }

    private Transform? Find(string path)
    {
        var transform = animator.Transform;
        if (path.Length == 0)
        {
            return transform;
        }

        foreach (var name in path.Split('/'))
        {
            transform = transform.Find(name);
            if (transform is null)
            {
                return null;
            }
        }

        return transform;
    }

    private AnimatedTarget TargetFor(Transform transform)
    {
        foreach (var target in _targets)
        {
            if (target.Transform == transform)
            {
                return target;
            }
        }

        var added = new AnimatedTarget(transform);
        _targets.Add(added);
        return added;
    }
}
