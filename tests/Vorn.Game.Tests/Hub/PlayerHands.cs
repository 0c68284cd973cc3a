using Vorn.Tools;

namespace Vorn.Game.Tests.Hub;

/// <summary>What a player does with the mouse in the hub, the tutorial and dialogues.</summary>
internal static class PlayerHands
{
    private const float PixelsPerUnit = 22.5f;

    public static Vector2 Cat => Core.Instance.PlayerController.Position.XY;

    public static bool InDialogue => Core.Instance.UI.DialoguePanel.DialogueStarted;

    public static void BootPastTheIntro(this HeadlessGame game)
    {
        game.Begin().Until(() => Stage.Find<VideoPlayer>() is { IsPlaying: true });
        game.Tap();
        game.Until(() => Core.Instance.HasControl, 1);
        game.Frames(2);
    }

    /// <summary>Drags in straight lines through the points, and lets go early if the cat is taken out of hand.</summary>
    public static void DragThrough(this HeadlessGame game, params Vector2[] points)
    {
        game.Input.SetButton(true);
        game.Frames(15);
        foreach (var point in points)
        {
            game.Until(() =>
            {
                game.Input.MoveMouse((point - Cat).ClampLength(0.2f) * PixelsPerUnit);
                return Vector2.Distance(point, Cat) < 0.2f || InDialogue || !Core.Instance.GC.LevelStarted;
            }, 10);
        }

        game.Input.SetButton(false);
        game.Frames();
    }

    /// <summary>One click beside the answers, late enough after the last to count.</summary>
    public static void Next(this HeadlessGame game)
    {
        game.Input.PointAt(new Vector2(200, 500));
        game.Seconds(0.35f);
        game.Tap();
    }

    /// <summary>Clicks a dialogue through to its end, picking the same answer wherever one is asked for.</summary>
    public static void TalkThrough(this HeadlessGame game, int answer = 0)
    {
        game.Until(() => InDialogue);
        game.Until(() =>
        {
            if (Core.Instance.UI.DialoguePanel.Answers.ElementAtOrDefault(answer) is { } choice)
                game.Click(choice);
            else
                game.Next();
            return !InDialogue;
        }, 1);
    }
}
