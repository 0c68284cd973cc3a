/*
 * Checks the culture name of Brazilian Portuguese, and runs the tools as a separate process under
 * a foreign locale to see that their log keeps the decimal point.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Vorn.Game.Tests.Flow;

public sealed class CultureTests
{
    [Fact]
    public void Brazilian_Portuguese_is_spoken_with_a_Brazilian_voice() => Assert.Equal("pt-BR", LanguageCode.PT_BR.ToCulture());

    [Theory]
    [InlineData("de_DE.UTF-8")]
    [InlineData("tr_TR.UTF-8")]
    public void The_tools_print_numbers_with_a_point_on_any_machine(string locale)
    {
        var shot = Path.Join(Directory.CreateTempSubdirectory("vorn-culture").FullName, "shot.png");
        try
        {
            // On Unix, .NET takes its culture from these variables at start, so they are set
            // before the tool runs.
            var start = new ProcessStartInfo("dotnet",
                [Path.Join(AppContext.BaseDirectory, "Vorn.Tools.dll"), "shot", "level_002", "--at", "0.5", "--out", shot, "--verbose"])
            {
                RedirectStandardError = true,
                Environment = { ["LC_ALL"] = locale, ["LANG"] = locale },
            };

            using var tool = Process.Start(start)!;
            // Reading to the end comes before the wait, since a full pipe would block the tool for
            // good.
            var printed = tool.StandardError.ReadToEnd();
            Assert.True(tool.WaitForExit(TimeSpan.FromSeconds(60)));

            Assert.Equal(0, tool.ExitCode);
            Assert.Contains("0.50 Info:", printed);
            Assert.DoesNotMatch(new Regex(@"\d,\d"), printed);
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(shot)!, recursive: true);
        }
    }
}
