/*
 * Switches the panel between speakers: the old portrait disappears, and the new one is reused from
 * the list or spawned and added to it. Clear destroys them all.
 */
namespace Vorn.Dialogues;

/// <summary>The panel's portraits, each made when its speaker first speaks in a level. One shows at a time.</summary>
internal sealed class DialoguePortraits(Template frame, SceneObject root)
{
    private readonly List<UIDialogueTextSpeaker> _speakers = [];

    public UIDialogueTextSpeaker? Current { get; private set; }

    public void ActivateSpeaker(string speakerId, bool canShow)
    {
        // A line without a speaker leaves the current portrait as it is.
        if (speakerId.Length == 0)
            return;
        if (Current?.SpeakerId != speakerId)
        {
            Current?.Disappear();
            // Stays null for an unknown speaker, so the next line with that ID searches and logs
            // again.
            Current = _speakers.Find(speaker => speaker.SpeakerId == speakerId) ?? Create(speakerId);
        }

        // When canShow is false, the speaker still becomes current but is not told to appear.
        if (canShow)
            Current?.Appear();
    }

    public void Dismiss()
    {
        Current?.Disappear();
        Current = null;
    }

    public void Clear()
    {
        // Dismissing first keeps Current from pointing at a destroyed portrait.
        Dismiss();
        _speakers.ForEach(speaker => speaker.Owner.Destroy());
        _speakers.Clear();
    }

    private UIDialogueTextSpeaker? Create(string speakerId)
    {
        if (DialogueSpeaker.Find(speakerId) is not { } speaker)
        {
            Log.Error("NOT FIND NEXT SPEAKER by ID:" + speakerId);
            return null;
        }

        var portrait = frame.Spawn(root).Require<UIDialogueTextSpeaker>();
        portrait.Init(speaker);
        _speakers.Add(portrait);
        Log.Warning("loadedSpeakers:" + _speakers.Count);
        return portrait;
    }
}
