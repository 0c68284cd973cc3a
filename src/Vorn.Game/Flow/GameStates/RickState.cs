namespace Vorn.Flow.GameStates;

public sealed class RickState() : SpecialLevelState<RickController>(Windows.TUTORIAL);
