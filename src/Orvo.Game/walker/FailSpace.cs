using Orvo.Engine.Physics;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>A volume that switches a set of objects off once a foot steps into it.</summary>
public sealed class FailSpace : Component, ITriggerEnterHandler
{
    private const string FootTag = "FootTrigger";

    internal GameObject?[] _failSpaces = [];

    public void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != FootTag)
        {
            return;
        }

        // An empty entry is a slot the designer left unfilled, not a reason to stop switching the rest off.
        foreach (var failSpace in _failSpaces)
        {
            failSpace?.SetActive(false);
        }
    }
}
