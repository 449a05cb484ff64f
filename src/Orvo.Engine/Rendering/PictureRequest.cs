using Orvo.Engine.Core;
using Orvo.Engine.Scenes;

namespace Orvo.Engine.Rendering;

/// <summary>A piece to be pictured once into a texture, from a viewpoint taken when it was asked for.</summary>
internal readonly record struct PictureRequest(GameObject Piece, Viewpoint Viewpoint, Color Background, RenderSettings? Lighting, RenderTexture Target);
