/*
 * Lets the window tests share one DesktopSession, running in turn.
 */
namespace Orvo.Desktop.Tests.Fixtures;

[CollectionDefinition(Name)]
public sealed class DesktopCollection : ICollectionFixture<DesktopSession>
{
    public const string Name = "Desktop window";
}
