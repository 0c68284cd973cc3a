namespace Vorn.Bosses.Slots;

/// <summary>The ids of the symbols on the reels.</summary>
public static class SlotSymbol
{
    public const int Plum = 0, Paw = 1, Sevens = 2, Cherry = 3;
}
