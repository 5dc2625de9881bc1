/*
 * Builds one kx_FootStepsLibrary when the class is initialised and fills its surface members with
 * sets from StepSounds; the Library getter returns that value from then on.
 */
namespace Orvek.Content;

/// <summary>The footstep sets that soldiers use.</summary>
public static class FootSteps
{
    public static kx_FootStepsLibrary Library { get; } =
        new()
        {
            m_FootstepSounds = StepSounds.Concrete,
            WatertepSounds = StepSounds.Water,
            MetalStepSounds = StepSounds.Metal,
            HaritaStepSound = StepSounds.Terrain,
            WoodStepSounds = StepSounds.Wood,
            RockStepSounds = StepSounds.Rock,
        };
}
