namespace Vorn.Dialogues;

/// <summary>The line that a step of a dialogue reached, in the player's language.</summary>
public readonly record struct NodeData(int Index, string Text, string Speaker, bool CanShowSpeaker)
{
    public bool IsEmpty => string.IsNullOrEmpty(Text) || string.IsNullOrEmpty(Speaker);
}
