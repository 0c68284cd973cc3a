/*
 * One set of events per run, held in a RunLocal. Listeners subscribe through Current, and the
 * static Call methods raise the events on that same instance, doing nothing when nobody listens.
 */
namespace Vorn.Saves;

/// <summary>Notices of the save system, for whoever in this run wants them.</summary>
public sealed class SaveEvents
{
    private static readonly RunLocal<SaveEvents> OfRun = new(() => new SaveEvents());

    public event Action? SaveSystemInitializedEvent;
    public event Action? CloudSaveLoadedEvent;
    public event Action? LocalSaveWriteEvent;

    public static SaveEvents Current => OfRun.Value;

    public static void CallSaveSystemInitializedEvent() => Current.SaveSystemInitializedEvent?.Invoke();

    public static void CallCloudSaveLoadedEvent() => Current.CloudSaveLoadedEvent?.Invoke();

    /// <summary>
    /// The local save calls this only after the file has been written; a failed write raises
    /// nothing.
    /// </summary>
    public static void CallLocalSaveWriteEvent() => Current.LocalSaveWriteEvent?.Invoke();
}
