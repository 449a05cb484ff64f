using Orvo.Desktop.Ui;
using Orvo.Game;

namespace Orvo.Desktop.Hosting;

/// <summary>What was made of a windowed run while its window opened: the fonts, and with them the main scene, unless they need the window.</summary>
internal sealed record WindowStart(Game_Content Content, UiArt Art, UiFonts? Fonts);
