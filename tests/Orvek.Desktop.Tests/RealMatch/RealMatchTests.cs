/*
 * Plays one match from end to end with a server process, two game processes and a windowless
 * guide. The guide signs in first, makes the room and records how each control looks; the seats
 * then click the same controls on their own displays. Voice is judged by the tone in the speaker
 * recordings, and turning and firing by the guide's copies of the soldiers. The steps build on one
 * another: entering the match, push to talk, muting, and then bots and shots. Waiting on a seat
 * also steps the guide, which keeps it connected.
 */
using Orvek.Content;
using Orvek.Game;
using Orvek.Online;
using Orvek.Server.Tests;

namespace Orvek.Desktop.Tests;

/// <summary>Two real games and a real server, each a process of its own.</summary>
public sealed class RealMatchTests : IDisposable
{
    /// <summary>A frame of the guide's that hurries it through a countdown.</summary>
    private const float Stride = 0.25f;

    /// <summary>
    /// The server and the seats keep their files in subfolders of this one. The test's using
    /// declarations end those processes before Dispose deletes it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("orvek-").FullName;

    [Fact]
    public void Two_windows_go_from_sign_in_into_one_match_talk_and_fire_among_bots()
    {
        // These are disposed in reverse order, so both games end before the guide, and the guide
        // before the server.
        using var server = new ServerProcess(Path.Combine(folder, "server"));
        using var guide = new Guide(server.Address);
        using var ann = new Seat("ann", folder, server.Address, guide, pushToTalk: true);
        using var bob = new Seat("bob", folder, server.Address, guide, pushToTalk: false);

        // The guide makes the room and so is its master: no bot comes to disturb the talk until its clock runs.
        EnterFreeForAll(guide, ann, bob);
        PushToTalk(ann, listener: bob);
        Mute(guide, bob, listener: ann);
        // Marks the second from which both recordings must stay free of the tone, with Ann's key
        // released and Bob muted; it is checked after the shooting.
        var bothSilent = (Ann: ann.Sound.Played, Bob: bob.Sound.Played);
        TurnAndFireAmongBots(guide, ann);

        Assert.False(ann.Sound.HasPlayedTone(bothSilent.Ann) || bob.Sound.HasPlayedTone(bothSilent.Bob));
        ann.CloseWithoutFault();
        bob.CloseWithoutFault();
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static void EnterFreeForAll(Guide guide, params Seat[] seats)
    {
        var (player, first) = (guide.Player, seats[0]);
        player.Fill("guest name", player.Name);
        var signIn = guide.Click("signIn.guest");
        Hurry(() => player.Host.Scene.Find<kx_Lobby>() is { CanAskForRoom: true }, "the guide's menu");
        var (mode, play) = (guide.Click(PlayPage.CardOf(SceneNames.FreeForAll)), guide.Click("menu.play"));
        // Seat.Until already crawls the guide on each pass, which is enough to enter the room and
        // hardly moves its clock.
        first.Until(() => player.Host.Network.InRoom, "the guide's room");

        // Whoever enters the lobby after a room was made finds it in the very first list.
        foreach (var seat in seats)
        {
            seat.Focus();
            seat.Click(signIn);
        }
        // Both seats have signed in before either is awaited here. The logged room name proves
        // that a seat joined the guide's room and not another.
        foreach (var seat in seats)
        {
            seat.UntilLogged("Player joined to the lobby");
            seat.Click(mode);
            seat.Click(play);
            seat.UntilLogged($"RoomJoined {player.Host.Network.Room!.Name}");
        }

        Hurry(() => player.State.Health > 0, "the guide's soldier");
        foreach (var seat in seats)
        {
            seat.Until(() => SoldierOf(seat, guide) is not null, "a soldier");
            seat.Until(seat.Display.IsPointerCaptured, "the pointer to be captured");
        }

        // Seat.Until polls about every 50 ms and each pass adds a guide frame of 0.25 s, so the
        // guide's clock runs at up to five times real time.
        void Hurry(Func<bool> holds, string what) =>
            first.Until(
                () =>
                {
                    guide.Step(Stride);
                    return holds();
                },
                what
            );
    }

    private static void PushToTalk(Seat talker, Seat listener)
    {
        listener.UntilToneHasStopped();
        // Searches the recording from its very start, so the talker's microphone must not have
        // been heard before the key is held.
        Assert.False(listener.Sound.HasPlayedTone(since: 0));

        talker.Display.Do("keydown Alt_L");
        listener.UntilToneIsHeard();
        talker.Display.Do("keyup Alt_L");
        listener.UntilToneHasStopped();
    }

    private static void Mute(Guide guide, Seat talker, Seat listener)
    {
        // The guide opens the menu too, because it must click each control first to give the seat
        // a picture to look for.
        guide.Player.Key(Key.Escape);
        talker.Display.Do("key Escape");
        talker.Until(() => !talker.Display.IsPointerCaptured(), "the pointer to be let go");
        talker.Click(guide.Click("match.settings"));
        // The talker holds no key, as push to talk is off for this seat. Hearing the tone first
        // shows that the silence afterwards comes from muting.
        listener.UntilToneIsHeard();

        talker.Click(guide.Click("settings.muteVoice"));
        listener.UntilToneHasStopped();
    }

    private static void TurnAndFireAmongBots(Guide guide, Seat seat)
    {
        var soldier = SoldierOf(seat, guide)!;
        var heading = soldier.Rotation.Angles.Y;
        // The input is repeated on each pass, so the moves of 30 add up until the guide's copy has
        // turned by more than 45 degrees either way.
        Keep(
            "mousemove_relative 30 0",
            () => MathF.Abs(Maths.TurnBetween(heading, soldier.Rotation.Angles.Y)) > 45,
            "a turn",
            Clock.FixedStep
        );

        // Longer guide frames hurry the room's clock, which the guide runs as master, until a
        // living bot appears.
        Keep(
            "mousemove_relative 1 0",
            () => guide.Player.State.Actors.Any(actor => actor is { Bot: true, Alive: true }),
            "the bots",
            Stride
        );
        // With no muzzle lit beforehand, a light seen later must come from the shots fired next.
        Assert.False(HasFired());
        Keep("mousedown 1 sleep 0.2 mouseup 1", HasFired, "a shot", Clock.FixedStep);

        // A copy's muzzle is lit only by a shot that came over the network.
        bool HasFired() =>
            SoldierOf(seat, guide)?.AllBelow<kx_NetworkGun>().Any(gun => gun.MuzzleLight is { Active: true }) == true;

        void Keep(string doing, Func<bool> holds, string what, float frame) =>
            seat.Until(
                () =>
                {
                    seat.Display.Do(doing);
                    guide.Step(frame);
                    return holds();
                },
                what
            );
    }

    /// <summary>The guide's copy of that player's soldier.</summary>
    private static Entity? SoldierOf(Seat seat, Guide guide) =>
        guide
            .Player.Host.Scene.Get<kx_GameManager>()
            .OthersActorsInScene.FirstOrDefault(actor => actor.Name == seat.Name && actor.Actor is { Exists: true })
            ?.Actor;
}
