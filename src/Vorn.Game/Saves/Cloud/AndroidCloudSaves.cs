using System.Globalization;
using System.Text;

namespace Vorn.Saves.Cloud;

/// <summary>The snapshot, as one saved game of the game services, with one save or load under way at a time.</summary>
public sealed class AndroidCloudSaves : ICloudSaves
{
    public const string saveName = "cloudSave";

    private bool _inProgress;
    private bool _deleting;

    public AndroidCloudSaves() => Log.Warning("[CLOUD SAVE] Android cloud save initialized");

    public void Save(string data, Action<bool> complete)
    {
        if (!Begin())
        {
            return;
        }

        var description = Machine.Current.Clock.Now.ToString(CultureInfo.CurrentCulture);
        GameServices.Client.WriteSnapshot(saveName, Encoding.ASCII.GetBytes(data), description, written =>
        {
            _inProgress = false;
            complete(written);
            Log.Info("[ANDROID CLOUD SAVES] OnSavedGameWritten");
        });
    }

    public void Load(Action<string> onLoaded)
    {
        if (!Begin())
        {
            return;
        }

        GameServices.Client.ReadSnapshot(saveName, bytes =>
        {
            Log.Info("[ANDROID CLOUD SAVES] OnSavedGameOpened");
            Log.Info("[ANDROID CLOUD SAVES] OnSavedGameDataRead status:" + Status(bytes is not null));
            _inProgress = false;
            onLoaded(Encoding.ASCII.GetString(bytes ?? []));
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
