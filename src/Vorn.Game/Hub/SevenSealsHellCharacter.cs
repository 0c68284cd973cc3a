namespace Vorn.Hub;

/// <summary>The keeper. On each visit he remarks once on the keys won so far, and makes small talk after that.</summary>
public sealed class SevenSealsHellCharacter : SevenSealsCharacter
{
    [Authored] public DialogueBlueprint IntroDialogue = null!;

    /// <summary>One for each count of finished worlds, from 1; the last serves any higher count.</summary>
    public DialogueBlueprint[] KeysDialogues = [];

    [Authored] private SceneObject _newsMark = null!;
    private bool _speekDefaultDialogue;

    public event Action? OnFirstDialogueEnded;

    protected override void OnDialogueZoneTriggered()
    {
        var saves = Core.Instance.Saves.SavesData;
        var first = !saves.Levels.HellKeeperTalk;
        var dialogue = first ? IntroDialogue
            : _speekDefaultDialogue ? DefaultDialogue
            : KeysDialogues[Math.Clamp(saves.Worlds.FinishedWorldsAmount - 1, 0, KeysDialogues.Length - 1)];
        Log.Error("targetDialogName:" + dialogue.Name);
        _newsMark.SetActive(false);
        Core.Instance.DialoguesManager.StartDialog(dialogue, () =>
        {
            if (first)
                OnFirstDialogueEnded?.Invoke();
            _speekDefaultDialogue = true;
        });
    }
}
