/*
 * Draws small scenes and compares pixels or drawing costs with values worked out by hand. Each
 * test gets a fresh host with one camera at the origin, looking along positive z at a blue
 * backdrop, while the Studio that draws is shared by the class. Tests mostly place cards with Put,
 * change the scene and shoot again. Flat makes unlit colours that reach the screen unchanged,
 * whereas a plain Material takes its light from the atmosphere set in the constructor. The host
 * must stay entered until the test ends.
 */
using Orvek.Content;
using static Orvek.Desktop.Tests.Pictures;

namespace Orvek.Desktop.Tests;

/// <summary>Small scenes before a camera at the origin, judged by their pixels.</summary>
public sealed class RenderingTests : IClassFixture<Studio>, IDisposable
{
    private const int Side = 128;
    private const int Middle = Side / 2;

    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Green = new(0, 1, 0);
    private static readonly Color Blue = new(0, 0, 1);
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    /// <summary>
    /// Two units wide and high round its own origin, and made of two triangles, a number on which
    /// the cost test relies.
    /// </summary>
    private static readonly Mesh Card = MeshBuilder.Lazy(mesh =>
        mesh.Picture(new(-1, -1, 0), new(-1, 1, 0), new(1, 1, 0), new(1, -1, 0))
    );

    private readonly Studio studio;
    /// <summary>
    /// Any log entry fails the test, so a fault during drawing cannot pass unseen. A test that
    /// expects faults needs a host of its own.
    /// </summary>
    private readonly GameHost host = new(
        new HostOptions { ScreenSize = new(Side), Log = entry => Assert.Fail($"{entry}") }
    );
    private readonly GameHost.Scope scope;
    private readonly Camera camera;

    public RenderingTests(Studio studio)
    {
        (this.studio, scope) = (studio, host.Enter());
        camera = host.Scene.Create("Camera").Add(new Camera { Backdrop = Backdrop.Color, BackdropColor = Blue });
        // The sun stands behind the camera and lights the faces turned towards it. It adds red
        // alone, so its share can be told from the grey; sky and ground are equal, so a surface's
        // tilt does not change that grey.
        host.Scene.Atmosphere = new Atmosphere
        {
            ToSun = Vector3.Back,
            SunLight = new(0.4f, 0, 0),
            SkyLight = Grey,
            GroundLight = Grey,
        };
    }

    /// <summary>
    /// Each reading draws a new frame, so it shows changes made to the scene since the last one.
    /// </summary>
    private Color Centre => studio.Shoot(host)[Middle, Middle];

    [Fact]
    public void Light_is_the_light_map_or_the_atmosphere_plus_lamps_under_fog()
    {
        // The light map's colour counts double and its alpha scales the sun: red is 2 * 0.1 + 0.4
        // * 0.5 = 0.4, green 2 * 0.2 = 0.4 and blue 2 * 0.3 = 0.6.
        var baked = Put(new Material(), z: 3, lightMap: Plain(new Color(0.1f, 0.2f, 0.3f, 0.5f)));
        AssertNear(new Color(0.2f + 0.4f * 0.5f, 0.4f, 0.6f), Centre);

        // The next card takes the same place, so this one must go first. Without a light map it
        // gets 0.5 from the sky plus 0.4 of red sun, hence 0.9.
        baked.Enabled = false;
        Put(new Material(), z: 3);
        AssertNear(new Color(0.9f, 0.5f, 0.5f), Centre);

        // The first number scales the sun and the second the light of sky and ground, which leaves
        // 0.5 * 0.4 = 0.2 in each channel.
        host.Scene.Atmosphere = host.Scene.Atmosphere with { Exposure = _ => new Vector2(0, 0.4f) };
        AssertNear(new Color(0.2f, 0.2f, 0.2f), Centre);

        // The lamp stands at the origin, three units from the card, where so long a reach costs it
        // little strength. It adds 1 * 0.5 to green: 0.2 + 0.5 = 0.7.
        var lamp = host
            .Scene.Create("Lamp")
            .Add(
                new Lamp
                {
                    Color = Green,
                    Brightness = 0.5f,
                    Reach = 100,
                }
            );
        AssertNear(new Color(0.2f, 0.7f, 0.2f), Centre);

        lamp.Enabled = false;
        // The card at 3 lies halfway between 0 and 6, so it is half fog: (0.2 + 1) / 2 = 0.6.
        host.Scene.Atmosphere = host.Scene.Atmosphere with { FogStart = 0, FogEnd = 6, Horizon = Color.White };
        AssertNear(new Color(0.6f, 0.6f, 0.6f), Centre);
    }

    /// <summary>
    /// The cut-out cases lie on either side of the threshold: 0.6 is drawn whole and 0.4 not at
    /// all. At alpha 0.25 red gives 0x40; transparency keeps three quarters of the blue, 0xBF,
    /// while additive blending keeps it whole.
    /// </summary>
    [Theory]
    [InlineData(Blending.Opaque, 1, 0xFF0000u)]
    [InlineData(Blending.CutOut, 0.6f, 0xFF0000u)]
    [InlineData(Blending.CutOut, 0.4f, 0x0000FFu)]
    [InlineData(Blending.Transparent, 0.25f, 0x4000BFu)]
    [InlineData(Blending.Additive, 0.25f, 0x4000FFu)]
    public void A_surface_meets_what_is_behind_it(Blending blending, float alpha, uint expected)
    {
        Put(
            new Material
            {
                Texture = Plain(Red with { A = alpha }),
                Blending = blending,
                Unlit = true,
            },
            z: 3
        );
        AssertNear(Color.Hex(expected), Centre);
    }

    /// <summary>
    /// White at 0.25 over blue raises red and green to 0x40 and leaves blue full, as 0.25 + 0.75 =
    /// 1. Black only dims the blue to 0xBF.
    /// </summary>
    [Theory]
    [InlineData(Ink.White, 0.25f, 0x4040FFu)]
    [InlineData(Ink.Black, 0.25f, 0x0000BFu)]
    [InlineData(Ink.White, 1, 0xFFFFFFu)]
    public void A_picture_kept_as_opacity_shows_in_its_ink(Ink ink, float alpha, uint expected)
    {
        var color = (ink == Ink.White ? Color.White : Color.Black) with { A = alpha };

        // Three pixels across, so that rows of single bytes do not fall on whole words.
        Put(
            new Material
            {
                Texture = new PaintedTexture(3, 3, () => [.. Enumerable.Repeat(color.Packed, 9)]) { Ink = ink },
                Blending = Blending.Transparent,
                Unlit = true,
            },
            z: 3
        );
        AssertNear(Color.Hex(expected), Centre);
    }

    [Fact]
    public void A_deeper_camera_draws_its_own_layers_in_front()
    {
        Put(Flat(Red), z: 1.5f);
        // The green card is farther away than the red one, so it can only show in front because
        // its camera draws later. Keep leaves the red picture standing round it, which the corner
        // pixel checks.
        Put(Flat(Green), z: 8).Entity.Layer = 1;
        (camera.Layers, camera.Depth) = (LayerSet.Of(1), 1);
        camera.Backdrop = Backdrop.Keep;
        host.Scene.Create("World camera").Add(new Camera { Layers = LayerSet.Of(0) });

        var shot = studio.Shoot(host);
        AssertNear(Green, shot[Middle, Middle]);
        AssertNear(Red, shot[4, 4]);
    }

    [Fact]
    public void A_skinned_mesh_shows_where_its_bones_are_even_when_its_object_is_out_of_sight()
    {
        // The body stays behind the camera throughout. Only the bone moves into view, so culling
        // by the body's own place would wrongly hide the mesh.
        var body = host.Scene.Create("Body", new(0, 0, -50));
        var bone = body.Create("Bone");
        body.Add(
            new Model
            {
                Mesh = Card,
                Material = Flat(Red),
                Skin = new Skin(body, [bone]),
            }
        );
        AssertNear(Blue, Centre);

        bone.Position = new Vector3(0, 0, 3);
        AssertNear(Red, Centre);
    }

    [Fact]
    public void Like_models_share_a_call_keep_their_tints_and_cost_nothing_out_of_sight()
    {
        var material = Flat(Color.White);
        var bare = studio.Draw(host);
        for (var i = 0; i < 50; i++)
        {
            // The green card is the nearest, at 3.00, and the red ones follow up to 3.49. Green in
            // the middle thus shows that the shared call kept both tints and depth.
            Put(material, z: 3 + i / 100f).Tint = i == 0 ? Green : Red;
            Put(material, z: -3);
        }

        var cost = studio.Draw(host);
        // Fifty visible cards of two triangles make 100, in one more call; the fifty behind the
        // camera add nothing.
        Assert.Equal(new FrameCost(bare.Calls + 1, bare.Triangles + 100), cost);
        AssertNear(Green, Centre);
    }

    [Fact]
    public void Walls_spare_the_drawing_of_what_they_hide_but_not_of_what_shows_through_a_crack()
    {
        host.ScreenSize = new Vector2(1024);
        // The walls first overlap: the left one reaches x = 0.5 and the right one begins at 0. The
        // red card behind them must then leave the frame's cost unchanged.
        var (left, right) = (Put(Flat(Grey), z: 2, Plain(Grey)), Put(Flat(Grey), z: 2, Plain(Grey)));
        (left.Position, right.Position) = (new Vector3(-0.5f, 0, 2), new Vector3(1, 0, 2));
        var wallsAlone = studio.Draw(host);
        Put(Flat(Red), z: 20);
        Assert.Equal(wallsAlone, studio.Draw(host));

        (left.Position, right.Position) = (new Vector3(-0.9995f, 0, 2), new Vector3(1.003f, 0, 2));
        // The left wall now ends at -0.9995 + 1 = 0.0005 and the right one begins at 1.003 - 1 =
        // 0.003. The red card must show through that crack of 0.0025, just right of the middle.
        Assert.True(studio.Shoot(host)[512, 512] is { R: > 0.7f, G: < 0.3f });
    }

    [Fact]
    public void A_distant_model_keeps_its_outline_with_fewer_triangles()
    {
        var ball = Put(Flat(Red), z: 20);
        ball.Mesh = MeshBuilder.Lazy(mesh => mesh.Sphere(Vector3.Zero, 1, sides: 64));
        var (triangles, coarse) = (studio.Draw(host).Triangles, studio.Shoot(host));

        host.Graphics.Quality = Graphics.HighestQuality;
        // The first frame was drawn at the host's starting quality; the highest must need at least
        // twice its triangles.
        Assert.InRange(triangles, 1, studio.Draw(host).Triangles / 2);
        // On 128 by 128 pixels a share of 0.001 allows at most 16 to differ clearly.
        Assert.InRange(Unlikeness(coarse, studio.Shoot(host), tolerance: 0.5f), 0, 0.001f);
    }

    [Fact]
    public void A_camera_texture_shows_this_frame_under_its_vignette()
    {
        var lens = new CameraTexture(64, 64);
        // This camera sees no layers, so its texture is plain red and any darkening comes from the
        // vignette. The first shot must already show it, not a frame later.
        var scopeCamera = host
            .Scene.Create("Scope")
            .Add(
                new Camera
                {
                    Target = lens,
                    Layers = LayerSet.None,
                    Backdrop = Backdrop.Color,
                    BackdropColor = Red,
                }
            );
        var ring = scopeCamera.Entity.Add(new Vignette { OuterDistance = 0.3f });
        Put(new Material { Texture = lens, Unlit = true }, z: 1.7f);
        var shot = studio.Shoot(host);
        AssertNear(Red, shot[Middle, Middle]);
        AssertNear(Color.Black, shot[8, 8]);

        (ring.OuterColor, ring.OuterSaturation) = (Color.Clear, 0);
        // With a clear outer colour only the loss of saturation remains, and pure red turns into a
        // grey of about 0.3.
        AssertNear(new Color(0.3f, 0.3f, 0.3f), studio.Shoot(host)[8, 8]);
    }

    [Fact]
    public void A_portrait_is_taken_once_and_is_clear_round_its_subject()
    {
        var taken = 0;
        var portrait = new Portrait(
            32,
            32,
            scene =>
            {
                taken++;
                scene.Create("Camera").Add(new Camera { Backdrop = Backdrop.Color });
                scene.Create("Subject", new(0, 0, 4)).Add(new Model { Mesh = Card, Material = Flat(Green) });
            }
        );
        host.Scene.Screen("Screen").Picture(portrait).Sized(720, 720);

        AssertNear(Green, Centre);
        // Beside the subject the host's blue backdrop must show through the portrait. This is the
        // second frame drawn, yet the scene is built only once.
        AssertNear(Blue, studio.Shoot(host)[Middle - 30, Middle]);
        Assert.Equal(1, taken);
    }

    /// <summary>
    /// Unshaded, the card gets 0.5 + 0.4 = 0.9 of red. In shadow the sun's 0.4 is gone and the grey
    /// 0.5 remains.
    /// </summary>
    [Theory]
    [InlineData(Shadows.None, 0.9f)]
    [InlineData(Shadows.Hard, 0.5f)]
    [InlineData(Shadows.Soft, 0.5f)]
    public void What_stands_behind_the_camera_shades_the_sun_if_shadows_are_on(Shadows shadows, float red)
    {
        host.Graphics.Shadows = shadows;
        camera.Backdrop = Backdrop.Sky;
        Put(new Material(), z: 3);
        // This card is out of the camera's sight but between the sun and the first card, so shadow
        // casters must not be limited to what the camera sees.
        Put(new Material(), z: -3);
        AssertNear(new Color(red, 0.5f, 0.5f), Centre);
    }

    [Theory]
    [InlineData(nameof(ImageEffects.AmbientOcclusion))]
    [InlineData(nameof(ImageEffects.MotionBlur))]
    [InlineData(nameof(ImageEffects.ChromaticAberration))]
    [InlineData(nameof(ImageEffects.Bloom))]
    public void An_image_effect_changes_the_picture_but_not_at_low_quality(string effect)
    {
        // The two cards are turned against each other so that they cross in a crease, with
        // slanting edges between bright and dark for the effects to work on.
        Put(Flat(Color.White), z: 3).Entity.Angles = new Vector3(0, 50, 45);
        Put(Flat(Grey), z: 3).Entity.Angles = new Vector3(0, -50, 45);
        Put(Flat(Color.White), z: 3).Position += new Vector3(2.5f, 2.5f, 0);
        var effects = camera.Entity.Add(new ImageEffects());

        Assert.True(Change(quality: 3) > 0);
        Assert.Equal(0, Change(quality: 1));

        float Change(int quality)
        {
            host.Graphics.Quality = quality;
            // One step of an 8-bit channel is 1/255, about 0.0039, so a pixel counts only when it
            // differs by at least four steps.
            return Unlikeness(AfterATurn(on: false), AfterATurn(on: true), tolerance: 0.012f);
        }

        Snapshot AfterATurn(bool on)
        {
            typeof(ImageEffects).GetProperty(effect)!.SetValue(effects, on);
            camera.Entity.Angles = new Vector3(0, 10, 0);
            // Drawing once from a turned camera gives the next frame a movement to blur. Both
            // pictures go through the same turn, so only the effect can set them apart.
            studio.Draw(host);
            camera.Entity.Angles = Vector3.Zero;
            host.Step(Clock.FixedStep);
            return studio.Shoot(host);
        }
    }

    [Fact]
    public void What_throws_while_it_is_drawn_is_logged_once_and_the_rest_still_shows()
    {
        var log = new List<LogEntry>();
        using var faulty = new GameHost(new HostOptions { ScreenSize = new(Side), Log = log.Add });
        using var entered = faulty.Enter();
        var scene = faulty.Scene;
        var smudge = new PaintedTexture(2, 2, () => throw new InvalidOperationException("texture"));
        // The same broken mesh serves the scene and the portrait, which is why its failure is
        // expected twice in the log.
        var lump = new Mesh(() => throw new InvalidOperationException("mesh"));
        var absentee = new Portrait(
            8,
            8,
            stage => stage.Create("Lump").Add(new Model { Mesh = lump, Material = new() })
        );
        scene.Create("Camera").Add(new Camera { Backdrop = Backdrop.Color, BackdropColor = Blue });
        scene.Create("Lump", new(0, 0, 2)).Add(new Model { Mesh = lump, Material = Flat(Red) });
        scene
            .Create("Card", new(0, 0, 3))
            .Add(new Model { Mesh = Card, Material = Flat(Green) with { Texture = smudge } });
        scene
            .Create("Canvas")
            .Add(new Canvas())
            .Add("Portrait", new Picture { Texture = absentee, Anchor = Anchor.Fill });

        studio.Shoot(faulty);
        // The second frame would log the faults again if they were not remembered. The green card
        // must show even though its texture cannot be painted.
        AssertNear(Green, studio.Shoot(faulty)[Middle, Middle]);
        Assert.Equal(
            ["mesh", "mesh", "texture"],
            log.Select(entry => entry.Exception!.GetBaseException().Message).Order()
        );
    }

    [Fact]
    public void A_still_keeps_its_rough_edges_when_antialiasing_is_off()
    {
        // Rolled by 20 degrees, the card's edges cut across the pixel rows, so smoothing has steps
        // to soften.
        Put(Flat(Color.White), z: 3).Entity.Angles = new Vector3(0, 0, 20);
        var effects = camera.Entity.Add(new ImageEffects { Antialiasing = true });
        var smooth = studio.Shoot(host);

        effects.Antialiasing = false;

        Assert.True(Unlikeness(smooth, studio.Shoot(host), tolerance: 0.1f) > 0);
    }

    public void Dispose()
    {
        // The scope was entered on the host, so it is left before the host is disposed.
        scope.Dispose();
        host.Dispose();
    }

    private static Material Flat(Color color) => new() { Color = color, Unlit = true };

    private static PaintedTexture Plain(Color color) => new(1, 1, () => [color.Packed]);

    /// <summary>
    /// Puts the card straight ahead of the camera on an entity of its own, and returns the model so
    /// that a test can still move, tint or disable it.
    /// </summary>
    private Model Put(Material material, float z, Texture? lightMap = null) =>
        host
            .Scene.Create("Card", new(0, 0, z))
            .Add(
                new Model
                {
                    Mesh = Card,
                    Material = material,
                    LightMap = lightMap,
                }
            );
}
