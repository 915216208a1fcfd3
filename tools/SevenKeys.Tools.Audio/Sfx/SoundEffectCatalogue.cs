/*
 * Builds the fixed list of effects by hand, with no scanning for implementations, so a new
 * ISoundEffect class joins it only once an instance is added here.
 */
namespace SevenKeys.Tools.Audio.Sfx;

/// <summary>Every one-shot sound of the game, in the order they are written.</summary>
public sealed class SoundEffectCatalogue
{
    /// <summary>
    /// The expression body runs on every call, so each caller gets a new array of new effect
    /// objects. Footsteps appear as left and right instances of one class, told apart by
    /// constructor arguments; file names must stay distinct because each names its effect's output.
    /// </summary>
    public IReadOnlyList<ISoundEffect> All() => new ISoundEffect[]
    {
        new ArmouredFootstep("halberdier_step_left.wav", "left", 101, 1.0),
        new ArmouredFootstep("halberdier_step_right.wav", "right", 131, 0.93),
        new HalberdierJump(),
        new HalberdierAttack(),
        new SandalFootstep("priest_step_left.wav", "left", 201, 1.0),
        new SandalFootstep("priest_step_right.wav", "right", 231, 0.92),
        new PriestJump(),
        new PriestAttack(),
        new TrapDeath(),
        new PlantDeath(),
        new UiLightTick(),
        new UiMedClick(),
        new UiHardChime(),
        new StageClearFanfare(),
        new UnlockSparkle(),
        new KeyPickupJingle(),
        new PropBreak(),
        new BoxThud(),
        new LiftStart(),
        new LockerUse(),
        new LockerDenied(),
        new NoFooting(),
        new BridgeLowering(),
        new DoorOpen(),
        new CellOpen(),
    };
}
