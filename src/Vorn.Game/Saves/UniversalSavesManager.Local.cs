namespace Vorn.Saves;

public sealed partial class UniversalSavesManager
{
    public const string FileName = "LocalSaves.json";

    // A file that could not be read may be the player's only copy: nothing overwrites it until it has been moved aside.
    private bool _unreadFileInPlace;

    public override void LoadLocalUserProgress(Action? loaded = null)
    {
        Log.Warning("[SAVES] ---------- LoadLocalSaves");
        var folder = Machine.Current.Data;
        if (folder.Exists(FileName))
        {
            string? text = null;
            _unreadFileInPlace = !TryFile("read", () => text = folder.ReadText(FileName)) || !LoadSavesFromEncryptedString(text);
            SetUnreadFileAside();
        }
        else
        {
            Log.Warning("[SAVES] ---------- Saves folder or file not exist");
        }

        loaded?.Invoke();
    }

    private void SaveLocalSaves()
    {
        var folder = Machine.Current.Data;
        if (string.IsNullOrEmpty(folder.Path))
        {
            Log.Error("[SAVES] SaveLocalSaves saveFolderPath IsNullOrEmpty");
            return;
        }

        if (string.IsNullOrEmpty(FileName))
        {
            Log.Error("[SAVES] SaveLocalSaves _savesPath IsNullOrEmpty");
            return;
        }

        // A folder taken away while the game runs is made again: the progress of the rest of the game is worth more
        // than the tidiness of leaving it gone.
        if (!Directory.Exists(folder.Path))
        {
            Log.Error("[SAVES] Save Directory NOT Exist");
        }

        SetUnreadFileAside();
        if (_unreadFileInPlace || !TryFile("write", () => Machine.Current.Data.WriteText(FileName, GetEncryptedSaveData())))
        {
            Log.Error("[SAVES] Save User progress FAILED");
            NoticeLine.Tell(NoticeLine.NotWrittenKey);
            return;
        }

        SaveEvents.CallLocalSaveWriteEvent();
        Log.Warning("[SAVES] Save User progress");
    }

    private void SetUnreadFileAside()
    {
        if (_unreadFileInPlace)
        {
            _unreadFileInPlace = !TryFile("set aside", () => Machine.Current.Data.SetAside(FileName));
        }
    }

    private static bool TryFile(string verb, Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (IOException error)
        {
            Log.Error($"[SAVES] Could not {verb} {FileName}: {error.Message}");
            return false;
        }
    }
}
