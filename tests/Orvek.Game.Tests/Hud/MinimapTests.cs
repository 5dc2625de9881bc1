/*
 * Compares the map, the compasses and the plates with where characters really stand in the world.
 * The map tests turn a world point into a place on the map's picture or on the screen and allow a
 * small distance between that and what is drawn. Waits come before the readings because the map
 * and its icons take time to reach their places. The plate tests instead count what is marked on
 * one player's device, so that an extra mark fails as much as a missing one.
 */
using System.Numerics;

namespace Orvek.Game.Tests;

/// <summary>The minimap, the two compasses and the plates over characters.</summary>
public sealed class MinimapTests
{
    [Fact]
    public void The_arrow_and_both_compasses_agree_with_where_the_player_stands_and_looks()
    {
        using var arena = new Arena(SceneNames.TeamMap);
        var (ann, mate) = (arena.Join("ann"), arena.Join("mate"));
        arena.Join("rival", Team.Recon);
        ann.SquareOff(mate, 10);
        ann.Wait(1);
        var map = ann.The<kx_MiniMap>();
        var middle = map.MMUIRoot.ScreenRect.Centre;
        // Only the mate may have an icon, so the rival's presence on the map would fail here.
        var dot = Assert.Single(map.IconRoot.Entity.AllBelow<kx_IconItem>());
        // The mate is 10 m straight ahead, so the dot belongs right above the middle by that
        // distance in map units.
        AssertNear(middle + new Vector2(0, 10 * map.UnitsPerMetre), dot.Badge.ScreenRect.Centre);

        foreach (
            var (letter, way) in new[]
            {
                ("E", Vector3.Right),
                ("S", -Vector3.Forward),
                ("W", -Vector3.Right),
                ("N", Vector3.Forward),
            }
        )
        {
            ann.AimAt(ann.Body.Position + way * 50);
            ann.Wait(1);
            var shown = ann.Screen.Items.Where(item => item.Text == letter).Select(item => item.Rect.Centre.X).ToList();
            // The same letter has to stand over the middle of the minimap and in the middle of the
            // screen, one for each compass.
            Assert.Contains(shown, x => Math.Abs(x - middle.X) < 3);
            Assert.Contains(shown, x => Math.Abs(x - ann.Host.ScreenSize.X / 2) < 3);
            AssertNear(middle, map.PlayerIcon.ScreenRect.Centre);
            AssertNear(OnPicture(ann.Body.Position), map.MapPlane.ToLocal(middle));
            // A point 10 m along the line of sight must lie above the middle for all four
            // headings, which proves that the small map turns with the player.
            AssertNear(
                OnPicture(ann.Body.Position + way * 10),
                map.MapPlane.ToLocal(middle + new Vector2(0, 10 * map.UnitsPerMetre))
            );
        }

        ann.AimAt(ann.Body.Position + Vector3.Right * 50);
        ann.Key(Key.Tab);
        ann.Wait(1.5f);
        // On the full map the arrow leaves the middle, so the player's place is read from the
        // arrow itself. The arrow also turns instead of the map: looking right gives -90.
        AssertNear(OnPicture(ann.Body.Position), map.MapPlane.ToLocal(map.PlayerIcon.ScreenRect.Centre));
        Assert.InRange(Maths.TurnBetween(-90, map.PlayerIcon.Angle), -1, 1);

        // One unit of the picture is a metre, measured from the centre of the mapped area.
        Vector2 OnPicture(Vector3 point) => new Vector2(point.X, point.Z) - map.WorldSpace.Centre;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_full_map_zooms_and_drags_while_the_soldier_neither_turns_nor_fires(bool touch)
    {
        using var arena = new Arena();
        var ann = arena.Join("ann", touch: touch);
        var map = ann.The<kx_MiniMap>();
        ann.Wait(1);
        // Rounds and facing are kept from before the map opens, because the same clicks and drags
        // would otherwise fire and turn the soldier.
        var (rounds, facing) = (ann.Gun.bulletsLeft, ann.Body.Rotation);
        if (touch)
            ann.Click(map.MMUIRoot.ScreenRect.Centre);
        else
            ann.Key(Key.Tab);
        ann.Wait(1);
        // Thirty clicks are more than the zoom needs, so the height has to stop at its lowest
        // value, 5.
        for (var step = 0; step < 30; step++)
            ann.Click("Zoom in");
        ann.Wait(1);
        Assert.Equal(5, map.DefaultHeight);

        var middle = ann.Host.ScreenSize / 2;
        var grabbed = map.MapPlane.ToLocal(middle);
        // The pull points away from the picture's centre, so the view moves towards that centre
        // and not against an edge. It needs a grabbed point other than the centre itself, since a
        // zero vector has no direction.
        var pull = Vector2.Normalize(grabbed) * 200;
        ann.Drag(middle, middle + pull);
        ann.Wait(0.5f);
        AssertNear(grabbed, map.MapPlane.ToLocal(middle + pull), within: 0.5f);
        ann.Click("Find me");
        ann.Wait(1);
        Assert.Equal(Vector2.Zero, map.DragOffset);
        Assert.Equal((rounds, facing), (ann.Gun.bulletsLeft, ann.Body.Rotation));

        if (touch)
            ann.Click("Close map");
        else
            ann.Key(Key.Tab);
        Assert.True(!map.isFullScreen && ann.Read(() => kx_UtilityHelper.GetCursorState));
        // The zoom outlives the closing of the map and is stored in the preferences too.
        Assert.Equal((5, 5), (map.DefaultHeight, ann.Host.Prefs.GetFloat(kx_MiniMap.MMHeightKey)));
    }

    [Fact]
    public void A_mate_has_a_name_when_near_a_mark_when_far_and_leaves_a_cross_and_an_enemy_has_nothing()
    {
        using var arena = new Arena(SceneNames.TeamMap);
        var (ann, mate, rival) = (arena.Join("ann"), arena.Join("mate"), arena.Join("rival", Team.Recon));
        var plate = ann.CopyOf(mate).Get<kx_DrawName>();
        mate.UntilVulnerable();
        ann.SquareOff(mate, 8);
        // 640 is the middle of a screen 1280 wide, where a mate straight ahead should have the
        // name.
        Assert.Contains(ann.Screen.Items, item => item.Text == "mate" && Math.Abs(item.Rect.Centre.X - 640) < 5);
        Assert.Equal(PlateForm.None, ann.CopyOf(rival).Get<kx_DrawName>().Shown);

        // Standing beside the rival takes the mate far enough from ann for the name to give way to
        // a mark, and within reach of the rival's shot.
        mate.Body.Position = rival.Body.Position + Vector3.Right;
        arena.Wait(1);
        Assert.Equal(PlateForm.Mark, plate.Shown);

        rival.Hurt(mate, 500);
        arena.Wait(2);
        // The dead mate's cross is the only icon left, so the living rival has none.
        Assert.Same(Content.Icons.Close, Assert.Single(ann.Host.Scene.All<kx_IconItem>()).TargetGrapihc.Texture);
    }

    [Fact]
    public void In_the_target_mode_only_the_target_is_marked()
    {
        using var arena = new Arena(SceneNames.Target) { Bots = true, Capacity = 4 };
        var (ann, bob) = (arena.Join("ann"), arena.Join("bob"));
        ann.Until(() => kx_GameManager.Instance.IsHunting, seconds: 120);
        arena.Wait(0.3f);

        // The target may be ann, bob or a bot. The view checked is that of a player who is not the
        // target: bob if ann is, and ann otherwise.
        var hunter = ann.Host.Network.Me.GetTeam() == HuntRoles.Target ? bob : ann;
        var marked = Assert.Single(hunter.Host.Scene.All<kx_DrawName>(), plate => plate.Shown != PlateForm.None);
        Assert.Equal(PlateForm.Target, marked.Shown);
        Assert.Same(hunter.Read(() => kx_GameManager.Instance.bootHedef), marked.Entity);
    }

    [Fact]
    public void In_pairs_only_the_partner_is_on_the_map()
    {
        using var arena = new Arena(SceneNames.Duo);
        var (ann, partner) = (arena.Ground.Add("ann"), arena.Ground.Add("partner"));
        foreach (var player in new[] { ann, partner })
        {
            // The pair share an index set before they join, and rival joins without it.
            player.Do(() => kx_GameData.Instance.dataTeamIndex = 7);
            arena.Join(player);
        }
        arena.Join("rival");
        arena.Wait(0.5f);

        Assert.Equal("partner", Assert.Single(ann.Host.Scene.All<kx_MiniMapItem>()).Name);
    }

    /// <summary>
    /// The item lies 90 m off along both axes, beyond the small map, so its icon is held at the
    /// border on the diagonal.
    /// </summary>
    [Fact]
    public void A_made_item_keeps_to_either_border_and_can_be_hidden()
    {
        using var arena = new Arena();
        var ann = arena.Join("ann");
        var map = ann.The<kx_MiniMap>();
        // With the turning off, the diagonal stays the same whichever way ann faces.
        map.RotationMap(false);
        var item = ann.Read(() => map.CreateNewItem(new kx_MMItemInfo(ann.Body.Position + new Vector3(90, 0, 90))));
        ann.Wait(1.5f);
        var (icon, reach) = (item.Graphic!.m_CanvasGroup, map.Size / 2 - item.BorderOffScreen);
        // A square border lets the icon go the full reach on both axes, into the corner.
        AssertNear(new Vector2(reach), icon.Offset);

        map.useCompassRotation = true;
        ann.Wait(0.1f);
        // A round border limits the length instead: with a reach of 100 each axis gets about 70.7,
        // which together make 100 again.
        AssertNear(new Vector2(reach / MathF.Sqrt(2)), icon.Offset);

        ann.Do(item.HideItem);
        Assert.False(icon.IsShown);
        ann.Do(item.ShowItem);
        ann.Wait(1);
        Assert.True(icon.IsShown);
    }

    [Theory]
    [InlineData(kx_MiniMap.MapType.Target, false)]
    [InlineData(kx_MiniMap.MapType.World, false)]
    [InlineData(kx_MiniMap.MapType.Target, true)]
    public void The_live_camera_sees_a_point_where_its_icon_stands(kx_MiniMap.MapType type, bool upright)
    {
        using var arena = new Arena();
        var ann = arena.Join("ann");
        var map = ann.The<kx_MiniMap>();
        (map.m_Type, map.m_MapType, map.Ortographic2D) = (kx_MiniMap.RenderType.RealTime, type, upright);
        // A slanted heading is used so that swapped axes or a wrong sign in the turn cannot cancel
        // out.
        ann.AimAt(ann.Body.Position + new Vector3(30, 0, 20));
        ann.Wait(2);

        var point = ann.Body.Position + new Vector3(9, 4, -14);
        var camera = Assert.Single(ann.Host.Stage.Cameras, it => it.Target == map.MapPlane.Texture);
        // The camera gives fractions of its picture from 0 to 1. Taking off 0.5 and multiplying by
        // the size gives an offset from the map's middle, so 0.75 becomes a quarter of the size.
        var seen = (camera.ToView(point).AsVector2() - new Vector2(0.5f)) * map.Size;
        AssertNear(seen, map.CalculateMiniMapPosition(point));
        // The player's icon leaves the middle only for the World type. For Target the map is
        // centred on the player.
        Assert.Equal(type == kx_MiniMap.MapType.World, map.PlayerIcon.Offset.Length() > 1);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual, float within = 1.5f) =>
        Assert.True(Vector2.Distance(expected, actual) < within, $"{actual} is not near {expected}");
}
