namespace Vorn.Bosses.Slots;

/// <summary>The bar that the paws run on.</summary>
public sealed class SlotMachinePowHandler : PowHandler;
