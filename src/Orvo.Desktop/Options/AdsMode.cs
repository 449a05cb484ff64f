namespace Orvo.Desktop.Options;

/// <summary>What stands behind the game's ads and purchases.</summary>
internal enum AdsMode
{
    /// <summary>The test-mode network: placeholders that count down and pay out, a purchase dialog that charges nothing.</summary>
    Test,

    /// <summary>Nothing attached: requests are only logged, as on a build without an ad network.</summary>
    None,
}
