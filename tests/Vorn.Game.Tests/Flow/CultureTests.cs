namespace Vorn.Game.Tests.Flow;

public sealed class CultureTests
{
    [Fact]
    public void Brazilian_Portuguese_is_spoken_with_a_Brazilian_voice() => Assert.Equal("pt-BR", LanguageCode.PT_BR.ToCulture());
}
