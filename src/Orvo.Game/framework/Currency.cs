namespace Orvo.Game;

/// <summary>
/// Arithmetic of coin and ticket balances. It stops at the ends of an int instead of wrapping round:
/// a player rich enough to reach the top stays there, where a wrap would turn a fortune into a debt.
/// </summary>
public static class Currency
{
    public static int Plus(int balance, int amount) => Clamp((long)balance + amount);

    public static int Minus(int balance, int amount) => Clamp((long)balance - amount);

    public static int Times(int amount, int factor) => Clamp((long)amount * factor);

    private static int Clamp(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
