using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>A touch target without behaviour of its own: a label that draws nothing unless given text.</summary>
public sealed class Touchable : TextLabel
{
}
