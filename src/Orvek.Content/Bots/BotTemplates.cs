/*
 * Defines the two bot templates, which differ in name and in the team handed to the soldier rig.
 * Build puts everything on the given entity, and its order follows what the parts need: the rig
 * comes before the animation that drives its player and bodies, and the animation before the
 * health and weapon that hold it. Health in turn must exist before the hit boxes that point to it.
 */
namespace Orvek.Content;

/// <summary>A bot. Like a player's, its origin is a metre above its feet; its one spawn argument is its pair number.</summary>
public static class BotTemplates
{
    /// <summary>
    /// The far end of the footstep speaker's range, whose near end is 1.
    /// </summary>
    private const float StepsCarry = 15;

    /// <summary>For every team but Recon.</summary>
    public static Template BotTeam1 { get; } = new(nameof(BotTeam1), bot => Build(bot, Team.None));

    public static Template BotTeam2 { get; } = new(nameof(BotTeam2), bot => Build(bot, Team.Recon));

    private static void Build(Entity bot, Team team)
    {
        bot.Layer = Layers.Character;
        bot.Add(new NetworkView());
        bot.Add(new PoseSync());
        bot.Add(new PlayerTeam { LifeSign = Tagged(bot.Create("Life sign"), Tags.Living) });

        CharacterMarks.AddTo(bot);

        var rig = SoldierRig.Build(bot, SoldierRig.UnderCapsule, team: team);
        // Health and weapon below both keep this one animation, so it has to be added before them.
        var animation = rig.Entity.Add(
            new kx_AIAnimation
            {
                m_animator = rig.Player,
                Bones = rig.Bones,
                mRigidBody = [.. rig.HitBoxes.Select(box => box.Body)],
                Weight = 1,
            }
        );
        var health = bot.Add(new kx_AIShooterHealth { AIAnim = animation, DeathIcon = Icons.Skull });
        // All the boxes share the bot's single health component; isHead is what sets a head box
        // apart.
        foreach (var box in rig.HitBoxes)
            Tagged(box.Collider.Entity, Tags.Bot).Add(new kx_AIHitBox { AI = health, isHead = box.IsHead });

        bot.Add(
            new kx_AIShooterWeapon
            {
                m_AIWeapons = BotWeapons.All,
                DrawSeconds = 2,
                Anim = animation,
                FireSource = bot.Add(new Speaker { Blend = 1 }),
                Grenade = BotWeapons.Grenade,
                GrenadeID = Arsenal.Grenade,
                GrenadeFirePoint = bot.Create("Grenade fire point", new(0.15f, 0.9f, 0.15f)),
            }
        );
        // The rig hangs at UnderCapsule and the walker gets the same offset with its sign turned,
        // so feet and ground agree only while both use that value.
        bot.Add(
            new kx_AIShooterAgent
            {
                Agent = bot.Add(new Walker { Speed = 4, OriginHeight = -SoldierRig.UnderCapsule.Y }),
                AimTarget = Tagged(bot.Create("Aim target"), Tags.LivingBot),
                Wardrobe = rig.Wardrobe,
                Uniforms = Outfits.Uniforms,
                FootStepSource = bot.Add(new Speaker { Blend = 1, Range = new SoundRange(1, StepsCarry) }),
                FootSteps = StepSounds.Concrete,
                ObstaclesLayer = LayerSet.Of(Layers.World),
                UpdatePlayerEach = 1,
            }
        );
    }

    /// <summary>
    /// Hands back the entity it was given, so that tagging fits inside an initialiser or a chain of
    /// calls.
    /// </summary>
    private static Entity Tagged(Entity entity, string tag)
    {
        entity.Tag = tag;
        return entity;
    }
}
