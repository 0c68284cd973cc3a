namespace Vorn.Helpers.Spirit;

/// <summary>The Spirit, who turns up where the cat keeps dying and sells a way out of the level for lives.</summary>
public sealed class SpiritHelper : BaseHelper
{
    public int MinPlayerDeathForAppear = 2;

    /// <summary>At each death that qualifies.</summary>
    public float AppearChance = 0.2f;

    [Authored] public Template SpiritCharacterPref = null!;
    [Authored] public DialogueBlueprint SkipLevelDialogue = null!;

    private int _playerDeathsInLevel;
    private SpiritHelperCharacter? _character;

    /// <summary>The helper of this run, if the helpers' database lists one.</summary>
    public static SpiritHelper? Registered =>
        Core.Instance.HelpersManager.GetHelper<SpiritHelper>((int)HelpersManager.HelpersIds.Spirit);

    public override int ID => (int)HelpersManager.HelpersIds.Spirit;

    /// <summary>A Fibonacci number times 0.35 of the difficulty, in single precision: halves fall just short.</summary>
    public static int Price(int skipsTaken, float difficulty)
    {
        var fibonacci = (MathF.Pow(1.6180339f, skipsTaken + 1) - MathF.Pow(-0.6180339f, skipsTaken + 1)) / 2.236068f;
        return (int)MathF.Round(fibonacci * (difficulty + difficulty * -0.65f));
    }

    public static int GetHelpLivesCost() => Price(Session.SpiritHelpedAmount, Level.levelDifficulty);

    public override void Activate()
    {
        if (!Aviable)
            return;

        Player.OnDeathAction += OnPlayerDeath;
        _character = null;
        _playerDeathsInLevel = 0;
        Session.SpiritRejectLevelName = "";
    }

    public override void Deactivate() => Player.OnDeathAction -= OnPlayerDeath;

    public void DisappearCharacter()
    {
        if (_character is { Exists: true })
            _character.Disappear();
    }

    private void OnPlayerDeath(Vector3 position, bool isMomentalKill)
    {
        _playerDeathsInLevel++;

        // The death's other handlers come after this one: whatever goes wrong here must not cost the cat its shield or drops.
        try
        {
            ConsiderComing();
        }
        catch (Exception failure)
        {
            Log.Error("SPIRTI EXEPTION:" + failure.Message);
            Faults.Report(failure);
        }
    }

    private void ConsiderComing()
    {
        if (!CanHelpHere)
            return;

        var mayCome = GetHelpLivesCost() < Player.Lifes && _playerDeathsInLevel >= MinPlayerDeathForAppear;
        if (Session.SpiritRejectLevelName.Length > 0 && Session.SpiritRejectLevelName == Level.levelName)
            Log.Warning("rejectHelpInThisLevel");
        else if (!mayCome || _character is { Exists: true })
            DisappearCharacter();
        else if (Chance.Value <= AppearChance && Level.hasBonus)
            SpawnCharacter();
    }

    private void SpawnCharacter()
    {
        var points = Stage.FindAll<SpiritHelperSpawnPoint>();
        if (points.Count == 0)
        {
            Log.Warning("NOT FIND SPAWN POINTS FOR SPIRIT");
            return;
        }

        Log.Info("Spawn Spirit Character");
        _character = SpiritCharacterPref.Spawn(Chance.Pick(points).Owner).Require<SpiritHelperCharacter>();
        _character.Transform.LocalPosition = Vector3.Zero;
    }
}
