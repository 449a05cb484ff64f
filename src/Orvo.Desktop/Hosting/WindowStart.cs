using Orvo.Desktop.Audio;
using Orvo.Desktop.Ui;
using Orvo.Engine.Core;
using Orvo.Game;

namespace Orvo.Desktop.Hosting;

/// <summary>
/// What was made of a windowed run while its window opened: its world with the levels, the sound card
/// if there is one, the UI's art, and the fonts with the main scene built, unless the fonts need the window.
/// </summary>
internal sealed record WindowStart(World World, Game_Content Content, RaylibAudioOutput? Audio, UiArt Art, UiFonts? Fonts);
