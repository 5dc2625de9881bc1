/*
 * Loops the idle, walk or run clip that suits the player's state, called each frame by kx_GunBob
 * once OnEnabled registers it.
 */
namespace Orvek.Game;

// For a weapon whose own clips walk and run, in place of the bob.
public sealed partial class kx_WeaponAnimation
{
    private const float GaitFade = 0.2f;

    public Clip? WalkClip { get; init; }
    public Clip? RunClip { get; init; }

    public bool AnimatedMovements => WalkClip is not null;

    private void UpdateAnimated(PlayerState playerState)
    {
        var gait = playerState switch
        {
            PlayerState.Walking => WalkClip,
            PlayerState.Running => RunClip,
            _ => IdleClip,
        };
        var playing = Anim.State();
        // Any other clip, such as a reload, holds the gait back until it ends.
        var atEase =
            ParentGun.FPState is PlayerFPState.Idle or PlayerFPState.Running
            && (playing == IdleClip?.Name || playing == WalkClip?.Name || playing == RunClip?.Name);
        // A change due during a fade waits; a null clip leaves the current one playing.
        if (atEase && playing != gait?.Name && !Anim.IsFading())
            Loop(gait, speed: 1, GaitFade);
    }
}
