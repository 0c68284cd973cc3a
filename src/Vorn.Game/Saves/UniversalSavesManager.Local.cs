namespace Vorn.Saves;

public sealed partial class UniversalSavesManager
{
    public const string FileName = "LocalSaves.json";

    // A file that could not be read may be the player's only copy: nothing overwrites it until it has been moved aside.
    private bool _unreadFileInPlace;

    // What the player is told of it: damaged, or only closed to this user.
    private DataTroubleKind _unreadBecause;

    public override void LoadLocalUserProgress(Action? loaded = null)
    {
        Log.Warning("[SAVES] ---------- LoadLocalSaves");
        var folder = Machine.Current.Data;
        if (folder.Exists(FileName))
        {
            string? text = null;
            var readFailure = Attempt("read", () => text = folder.ReadText(FileName));
            _unreadFileInPlace = readFailure is not null || !LoadSavesFromEncryptedString(text);
            _unreadBecause = readFailure?.InnerException is UnauthorizedAccessException
                ? DataTroubleKind.Unreadable
                : DataTroubleKind.SetAside;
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
        if (_unreadFileInPlace)
        {
            Log.Error("[SAVES] Save User progress FAILED");
            NoticeLine.Tell(NoticeLine.NotWrittenKey);
            return;
        }

        // The folder tells the player why a write failed.
        if (!TryFile("write", () => Machine.Current.Data.WriteText(FileName, GetEncryptedSaveData())))
        {
            Log.Error("[SAVES] Save User progress FAILED");
            return;
        }

        SaveEvents.CallLocalSaveWriteEvent();
        Log.Warning("[SAVES] Save User progress");
    }

    private void SetUnreadFileAside()
    {
        if (_unreadFileInPlace)
        {
            _unreadFileInPlace = !TryFile("set aside", () => Machine.Current.Data.SetAside(FileName, _unreadBecause));
        }
    }

    private static bool TryFile(string verb, Action work) => Attempt(verb, work) is null;

    /// <summary>Null when the work was done, else its failure, logged.</summary>
    private static IOException? Attempt(string verb, Action work)
    {
        try
        {
            work();
            return null;
        }
        catch (IOException error)
        {
            Log.Error($"[SAVES] Could not {verb} {FileName}: {error.Message}");
            return error;
        }
    }
}
