/*
 * Runs drive scripts and direct touches against a playground whose only scene is a small form.
 * Play feeds a script to a ScriptRunner, which acts on the playground's devices and writes to the
 * shared output. The form reads the stored name when it is built and its Save button stores a new
 * one, so a test needs a restart to see what was saved.
 */
using Orvek.Content;
using Orvek.Drive;

namespace Orvek.Desktop.Tests;

/// <summary>Scripts played against a small form.</summary>
public sealed class DriveTests : IDisposable
{
    private readonly Playground playground = new(
        OrvekContent.All with
        {
            Scenes = [new SceneRecipe("Form", BuildForm)],
        }
    );
    private readonly StringWriter output = new();

    [Theory]
    [InlineData("")]
    [InlineData("touch")]
    public void What_a_player_saved_is_there_after_a_restart_and_on_no_other_device(string scheme)
    {
        // Backspace turns "Room 77" into "Room 7", the text awaited after the restart. Bob is in
        // use when the screen is printed, so his form must still say that nothing was saved.
        Play(
            $"""
            # Blank lines and comments are skipped.

            client ann {scheme}
            client bob
            use ann
            click name
            type Room 77
            key backspace
            click Save
            restart
            until "Saved: Room 7" 1
            use bob
            screen
            """
        );

        Assert.Contains("\"Saved: nothing\"", output.ToString());
        Assert.Equal(scheme == "touch", playground.Devices[0].Host.Input.IsTouchScheme);
    }

    [Theory]
    [InlineData("click Nothing", "there is no control")]
    [InlineData("click Cover\nclick Save", "line 3, click Save: ann: \"Save\" is covered")]
    [InlineData("click Break", "ann logged a fault")]
    [InlineData("until Never 0.5", "did not show within 0.5 s")]
    [InlineData("drop\nkey w", "not running on ann")]
    [InlineData("client ann", "already a client")]
    [InlineData("use eve", "no client named eve")]
    [InlineData("dance", "no such step")]
    [InlineData("key 99", "there is no key \"99\"; write key NAME [SECONDS]")]
    [InlineData("wait soon", "not a number")]
    [InlineData("look 1 2 3", "\"3\" is not expected")]
    public void A_step_that_cannot_be_done_fails_and_says_why(string steps, string reason) =>
        Assert.Contains(reason, Assert.Throws<DriveException>(() => Play($"client ann\n{steps}")).Message);

    [Fact]
    public void Fingers_stay_down_together()
    {
        var ann = playground.Add("ann");
        var (thumb, index) = (ann.Touch(new Vector2(10, 10)), ann.Touch(new Vector2(50, 10)));
        thumb.Slide(new Vector2(5, 0));
        // Only the thumb slid, from 10 to 10 + 5 = 15, while the other finger stays at 50.
        Assert.Equal([15, 50], ann.Host.Input.Fingers.Select(finger => finger.Position.X));

        index.Lift();
        ann.Wait(0);
        Assert.Equal(thumb.Point, Assert.Single(ann.Host.Input.Fingers).Position);
    }

    public void Dispose() => playground.Dispose();

    /// <summary>
    /// The label's text is fixed here, while the scene is built, so pressing Save does not alter
    /// it. The scrim starts hidden, and the Cover button activates it to block a later click on
    /// Save.
    /// </summary>
    private static void BuildForm(Scene scene)
    {
        var (screen, prefs) = (scene.Screen("Form"), scene.Host.Prefs);
        var form = screen.Column(8).At(Anchor.Centre).Wide(300);
        var cover = screen.Scrim().Hidden();
        var name = form.Field().Called("name");
        form.LiteralText($"Saved: {prefs.GetText("name", "nothing")}");
        form.Button(Words.Literal("Save"), () => prefs.SetText("name", name.Text));
        form.Button(Words.Literal("Cover"), () => cover.Entity.Active = true);
        form.Button(Words.Literal("Break"), () => throw new InvalidOperationException());
    }

    private void Play(string script) => new ScriptRunner(playground, output).Run(new StringReader(script));
}
