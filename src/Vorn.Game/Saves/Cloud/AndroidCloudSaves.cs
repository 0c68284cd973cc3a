using System.Globalization;
using System.Text;

namespace Vorn.Saves.Cloud;

/// <summary>The snapshot, as one saved game of the game services, with one save or load under way at a time.</summary>
public sealed class AndroidCloudSaves : ICloudSaves
{
    public const string saveName = "cloudSave";

    private bool _inProgress;
    private bool _deleting;
    private bool _saving;
    private string _saveData = "";
    private Action<bool>? _saveComplete;
    private Action<string>? _loadComplete;

    public AndroidCloudSaves() => Log.Warning("[CLOUD SAVE] Android cloud save initialized");

    public void Save(string data, Action<bool> complete)
    {
        if (!Begin())
        {
            return;
        }

        (_saving, _saveData, _saveComplete) = (true, data, complete);
        Write(saveName);
    }

    public void Load(Action<string> onLoaded)
    {
        if (!Begin())
        {
            return;
        }

        (_saving, _loadComplete) = (false, onLoaded);
        Read(saveName);
    }

    /// <summary>
    /// Lets the player pick, on the services' own screen, the saved game that the last save writes or the last load
    /// reads. Nothing in play asks for it.
    /// </summary>
    public void ShowSelectUI(bool saving)
    {
        _saving = saving;
        GameServices.Client.SelectSnapshot("Select saved game", 5, allowCreate: false, allowDelete: true, chosen =>
        {
            if (chosen is null)
            {
                _inProgress = false;
                if (!_saving)
                {
                    _loadComplete?.Invoke("");
                }
            }
            else if (_saving)
            {
                Write(chosen);
            }
            else
            {
                Read(chosen);
            }

            Log.Warning("OnSavedGameSelected status:" + Status(chosen is not null));
        });
    }

    public void Clear(Action<bool>? complete)
    {
        if (_deleting)
        {
            return;
        }

        _deleting = true;
        Log.Info("[CLOUD SAVES] Android DeleteGameData");
        GameServices.Client.DeleteSnapshot(saveName, deleted =>
        {
            complete?.Invoke(deleted);
            _deleting = false;
            Log.Info("[CLOUD SAVES] Android DeleteSavedGame:" + Status(deleted));
        });
    }

    private void Write(string name)
    {
        var description = Machine.Current.Clock.Now.ToString(CultureInfo.CurrentCulture);
        GameServices.Client.WriteSnapshot(name, Encoding.ASCII.GetBytes(_saveData), description, written =>
        {
            _inProgress = false;
            _saveComplete?.Invoke(written);
            Log.Info("[ANDROID CLOUD SAVES] OnSavedGameWritten");
        });
    }

    private void Read(string name) => GameServices.Client.ReadSnapshot(name, bytes =>
    {
        Log.Info("[ANDROID CLOUD SAVES] OnSavedGameOpened");
        Log.Info("[ANDROID CLOUD SAVES] OnSavedGameDataRead status:" + Status(bytes is not null));
        _inProgress = false;
        _loadComplete?.Invoke(Encoding.ASCII.GetString(bytes ?? []));
    });

    private bool Begin()
    {
        if (_inProgress)
        {
            return false;
        }

        Log.Info("[ANDROID CLOUD SAVES] Start Open Save");
        _inProgress = true;

        // The services open the snapshot as they read or write it, keeping the version played longest.
        Log.Info("[CLOUD SAVES] Android OpenWithAutomaticConflictResolution");
        return true;
    }

    private static string Status(bool success) => success ? "Success" : "Failure";
}
