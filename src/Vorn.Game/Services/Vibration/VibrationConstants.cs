/*
 * Names the events that callers pass to Vibrate. Each value is the member's own name, so
 * PlayerDeath is the string "PlayerDeath". MobileVibrationManager handles a few of them in cases
 * of its own and looks the others up as keys of VibrationSettings.Events. Renaming a member
 * therefore changes its key, and the entry in the settings has to follow, or the event logs an
 * error and gives no pulse.
 */
namespace Vorn.Services.Vibration;

public static class VibrationConstants
{
    public const string PlayerBeginDrag = nameof(PlayerBeginDrag);
    public const string PlayerWallTouch = nameof(PlayerWallTouch);
    public const string PlayerImmortalWallTouch = nameof(PlayerImmortalWallTouch);
    public const string PlayerDeath = nameof(PlayerDeath);
    public const string PlayerBrokeLifes = nameof(PlayerBrokeLifes);
    public const string LevelTrigger = nameof(LevelTrigger);
    public const string ScreenShake = nameof(ScreenShake);
    public const string UIClick = nameof(UIClick);
    public const string UIMenuButtonClick = nameof(UIMenuButtonClick);
    public const string UISliderValueChanged = nameof(UISliderValueChanged);
    public const string PriestessSpinTouchWall = nameof(PriestessSpinTouchWall);
    public const string PriestessHitCore = nameof(PriestessHitCore);
    public const string MothershipCoreHit = nameof(MothershipCoreHit);
    public const string MothershipCoreDestroy = nameof(MothershipCoreDestroy);
    public const string MothershipSoldierHit = nameof(MothershipSoldierHit);
    public const string MistressBulletHit = nameof(MistressBulletHit);
    /// <summary>
    /// Takes no length from Events: each hit draws a new one from the slot machine range of the
    /// settings.
    /// </summary>
    public const string SlotMachineHit = nameof(SlotMachineHit);
    /// <summary>
    /// Unlike the hit, this one has a fixed length, read from Events.
    /// </summary>
    public const string SlotMachineKill = nameof(SlotMachineKill);
    public const string BestCreationFistHit = nameof(BestCreationFistHit);
    public const string BestCreationArenaButtonHit = nameof(BestCreationArenaButtonHit);
    public const string BestCreationFaceHit = nameof(BestCreationFaceHit);
    public const string BaphometActivatePentagram = nameof(BaphometActivatePentagram);
    public const string BaphometSpawnBombs = nameof(BaphometSpawnBombs);
    public const string BaphometClosePortal = nameof(BaphometClosePortal);
    public const string BaphometCloseAllPortals = nameof(BaphometCloseAllPortals);
    public const string BaphometVornatronHit = nameof(BaphometVornatronHit);
    public const string BaphometVornatronKillAsteroid = nameof(BaphometVornatronKillAsteroid);
    public const string BaphometVornatronKillPlanet = nameof(BaphometVornatronKillPlanet);
    public const string BaphometVornatronKillShieldPart = nameof(BaphometVornatronKillShieldPart);
    public const string BaphometVornatronKillShield = nameof(BaphometVornatronKillShield);
    public const string BaphometVornatronKill = nameof(BaphometVornatronKill);
    /// <summary>
    /// Starts pulses that repeat while the lives are broken, so they can end without the stop event
    /// below.
    /// </summary>
    public const string StartBrokenScreenRepeatRandomVibration = nameof(StartBrokenScreenRepeatRandomVibration);
    public const string StopBrokenScreenRepeatRandomVibration = nameof(StopBrokenScreenRepeatRandomVibration);
    /// <summary>
    /// Has no condition of its own to end it: the pulses repeat until the stop event comes or
    /// vibration is switched off.
    /// </summary>
    public const string StartScreamerRepeatRandomVibration = nameof(StartScreamerRepeatRandomVibration);
    public const string StopScreamerRepeatRandomVibration = nameof(StopScreamerRepeatRandomVibration);
}
