/*
 * Parses the conditions on a state's exits and tests them against the parameter array. Read makes
 * one Transition for each choice, and LayerPlayer takes the first whose TryTake succeeds.
 */
using System.Text.RegularExpressions;

namespace Vorn.Engine.Animation;

/// <summary>A way into a state, open when all its tests hold.</summary>
internal sealed partial record Transition(int Target, bool AtEnd, bool MayRestart, Transition.Test[] Tests)
{
    /// <summary>
    /// "or" splits first, then "and": "ready and end or hit" gives one transition that needs ready
    /// at the end of the clip, and one that needs only hit.
    /// </summary>
    public static IEnumerable<Transition> Read(int target, Node condition, StateMachine machine) =>
        condition.AsList.SelectMany(one => one.Text.Split(" or ")).Select(choice =>
        {
            string[] terms = choice.Split(" and ", StringSplitOptions.TrimEntries);
            var tests = terms.Except(["end", "again"]).Select(term => ReadTest(condition.WithText(term), machine));
            return new Transition(target, terms.Contains("end"), terms.Contains("again"), [.. tests]);
        });

    /// <summary>Uses up the triggers that opened it.</summary>
    public bool TryTake(float[] parameters)
    {
        // All tests are checked before any trigger is cleared, so a failed attempt uses up
        // nothing.
        foreach (var test in Tests)
        {
            if (!test.Holds(parameters[test.Parameter]))
            {
                return false;
            }
        }

        foreach (var test in Tests)
        {
            parameters[test.Parameter] = test.IsTrigger ? 0 : parameters[test.Parameter];
        }

        return true;
    }

    private static Test ReadTest(Node term, StateMachine machine)
    {
        var parts = Term().Match(term.Text) is { Success: true } match ? match.Groups : throw term.Error($"'{term.Text}' is not a condition");
        int parameter = machine.ParameterNamed(term.WithText(parts["name"].Value));
        // A bare name holds when its value isn't 0, and "not" when it is 0. A comparison with a
        // sign leaves a trigger as it was.
        return parts["sign"].Success
            ? new Test(parameter, parts["sign"].Value, term.WithText(parts["value"].Value).Number, false)
            : new Test(parameter, parts["not"].Success ? "==" : "!=", 0, machine.Kinds[parameter] == ParameterKind.Trigger);
    }

    /// <summary>
    /// Longer signs stand first, or "speed&gt;=2" would be read as "&gt;" with the value "=2".
    /// "not" works only without a sign.
    /// </summary>
    [GeneratedRegex(@"^(?:(?<not>not )?(?<name>[\w ]+?)|(?<name>[\w ]+?) *(?<sign>==|!=|<=|>=|<|>) *(?<value>\S+))$")]
    private static partial Regex Term();

    internal readonly record struct Test(int Parameter, string Sign, float Value, bool IsTrigger)
    {
        public bool Holds(float actual) => Sign switch
        {
            "==" => actual == Value,
            "!=" => actual != Value,
            "<=" => actual <= Value,
            ">=" => actual >= Value,
            "<" => actual < Value,
            _ => actual > Value,
        };
    }
}
