/*
 * Parses a text pattern into notes on a grid of steps. Read takes the words in order: each moves
 * the step count on by its length, one unless a ':' gives another, and the notes it adds start at
 * the count before that.
 */
using System.Text.RegularExpressions;

namespace Vorn.Engine.Audio;

/// <summary>A note: where it starts and how long it lasts in steps, and its key, with 69 for the A of 440 Hz.</summary>
internal readonly record struct Note(int Step, int Steps, int Key, float Force)
{
    public float Hertz => 440 * Dsp.Ratio(Key - 69);
}

/// <summary>A pattern of notes, hits, holds and rests.</summary>
internal sealed partial class Melody
{
    private const int DrumKey = 60;

    public List<Note> Notes { get; } = [];

    public int Steps { get; private set; }

    public static Melody Read(Node node)
    {
        var melody = new Melody();
        int sounding = 0;
        foreach (string word in node.Text.Split([' ', '|', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            var match = Word().Match(word) is { Success: true } found ? found : throw node.Error($"'{word}' is not a note");
            int steps = match.Groups["steps"].Success ? int.Parse(match.Groups["steps"].ValueSpan) : 1;
            if (word[0] == '-')
            {
                // A hold lengthens the notes of the latest word that was not a hold. After a rest
                // there are none, since sounding then equals the count.
                for (int i = sounding; i < melody.Notes.Count; i++)
                {
                    melody.Notes[i] = melody.Notes[i] with { Steps = melody.Notes[i].Steps + steps };
                }
            }
            else
            {
                sounding = melody.Notes.Count;
                var keys = word[0] is 'x' or 'X' or 'o' ? [DrumKey] : match.Groups["key"].Captures.Select(key => KeyOf(key.Value));
                melody.Notes.AddRange(keys.Select(key => new Note(melody.Steps, steps, key, word[0] switch { 'X' => 1.3f, 'o' => 0.5f, _ => 1 })));
            }

            melody.Steps += steps;
        }

        return melody.Steps > 0 ? melody : throw node.Error("this pattern is empty");
    }

    /// <summary>
    /// The letter's place in the string is its semitone above C, and octaves are counted from -1:
    /// A4 is 9 + 0 + 12 * 5 = 69, C#4 is 0 + 1 + 60 = 61.
    /// </summary>
    private static int KeyOf(string name) =>
        "C D EF G A B".IndexOf(name[0]) + name[1] switch { '#' => 1, 'b' => -1, _ => 0 } + 12 * (name[^1] - '0' + 1);

    [GeneratedRegex(@"^(?:[-.xXo]|(?:(?<key>[A-G][#b]?\d)\+?)+)(?::(?<steps>\d+))?$")]
    private static partial Regex Word();
}
