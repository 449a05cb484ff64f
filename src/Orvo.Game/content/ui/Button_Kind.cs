namespace Orvo.Game;

/// <summary>What a button does, told by its colour: green goes on, gold spends coins, violet plays a video, grey skips or closes.</summary>
public enum Button_Kind
{
    Go,
    Coins,
    Video,
    Skip,
}
