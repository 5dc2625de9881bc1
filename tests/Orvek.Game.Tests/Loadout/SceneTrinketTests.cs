/*
 * Checks two scene components inside running game clients: a random colour has to come out alike
 * for two players, and number keys have to leave one root active out of several. Both tests build
 * their entities directly in a client's scene, then read the result back.
 */
using Orvek.Content;

namespace Orvek.Game.Tests;

public sealed class SceneTrinketTests
{
    [Fact]
    public void A_random_colour_ends_up_the_same_for_everybody()
    {
        // Both clients give their separately created props this id, which ties the two together as
        // one networked object.
        const int ViewId = 999;
        using var arena = new Arena();
        Device[] players = [arena.Join("ann"), arena.Join("bob")];
        var models = Array.ConvertAll(
            players,
            player =>
                player.Read(() =>
                {
                    var prop = player.Host.Scene.Create("Prop");
                    prop.Add(new NetworkView(ViewId));
                    // Enabled on ann's prop alone, so bob's tint has to come from ann and not from
                    // a roll of his own.
                    prop.Add(new ChangeColor { Enabled = player == players[0] });
                    return prop.Add(new Model { Mesh = Arsenal.Weapons[0].PlainMesh, Material = new() });
                })
        );
        arena.Wait(0.3f);

        // Without this check two props left white would pass the comparison below.
        Assert.NotEqual(Color.White, models[0].Tint);
        Assert.Equal(models[0].Tint, models[1].Tint);
    }

    [Fact]
    public void Keys_1_and_2_switch_between_two_roots()
    {
        using var ground = new Playground();
        var ann = ground.Add("ann").Guest();
        var scene = ann.Host.Scene;
        // The third root has no key pressed for it here; it shows that the roots not chosen are
        // switched off.
        var roots = ann.Read(() => (Entity[])[scene.Create("One"), scene.Create("Two"), scene.Create("Three")]);
        ann.Do(() => scene.Create("Switch").Add(new kx_SimpleChange { AllCustom = roots }));

        ann.Key(Key.Digit2);
        Assert.Equal([false, true, false], roots.Select(root => root.Active));
        ann.Key(Key.Digit1);
        Assert.Equal([true, false, false], roots.Select(root => root.Active));
    }
}
