namespace Orvek.Content;

/// <summary>The weapons that lie in the maps for anyone to take.</summary>
public static class WeaponPickUps
{
    private const int MostMagazines = 3;

    private static readonly Shape Reach = Shape.Cylinder(1.3f, 1.6f, Vector3.Up * 0.8f);

    /// <summary>The weapon at a map's first place. The catalogue's next ones lie at the others.</summary>
    private static int FirstWeaponOf(MapPlan map) =>
        map.SceneName switch
        {
            SceneNames.FreeForAll => 4,
            SceneNames.Target => 11,
            SceneNames.Duo => 16,
            _ => 24,
        };

    public static void AddTo(MatchParts match)
    {
        var root = match.Scene.Create("Weapon pick-ups");
        root.Add(new NetworkView(SceneViews.WeaponPickUps));
        root.Add(new kx_PickGunManager());

        var pickUps = match.Map.Marks.WeaponPickUps.Zip(
            On(match.Map),
            (spot, design) => root.Spawn(Of(design), it => it.Place(spot.Position, spot.Rotation)).Get<kx_GunPickUp>()
        );
        root.Add(
            new GunRespawn
            {
                gunPickup = [.. pickUps],
                each_id = FirstWeaponOf(match.Map),
                PickSound = MatchSounds.PickUp,
            }
        );
    }

    /// <summary>The weapons that lie in a map, one for each of its places.</summary>
    public static IEnumerable<WeaponDesign> On(MapPlan map) =>
        Arsenal.Weapons.Skip(FirstWeaponOf(map)).Take(map.Marks.WeaponPickUps.Count);

    /// <summary>A weapon's pick-up. Clients know it by its name, so a scene has no two of one weapon.</summary>
    public static Template Of(WeaponDesign design) =>
        new(
            $"{design.Name} pick-up",
            pickUp =>
            {
                KitProps.Weapon(pickUp, design).Add(new kx_ItemFloater { amount = 0.1f, speed = 1.4f });
                pickUp.Add(new OnTheFloor());
                pickUp.Add(new Collider { Shape = Reach, IsTrigger = true });
                pickUp.Add(new SoldierSensor());
                pickUp.Add(
                    new kx_GunPickUp
                    {
                        GunID = design.Id,
                        m_DetectMode = DetectMode.Trigger,
                        AutoDestroy = false,
                        Info = new(Math.Min(design.Figures.Spare, MostMagazines), Bullets: 0),
                    }
                );
            }
        );
}
