using System.Numerics;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>Where one of the walker's parts goes as she strikes her finish pose: from where it stood to where the pose puts it.</summary>
internal sealed record PartMove(Transform Part, Vector3 FromPosition, Vector3 ToPosition, Quaternion FromRotation, Quaternion ToRotation);
