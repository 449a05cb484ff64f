/*
 * Checks what a level does once it is linked: which crush objects and finish blocks it finds, how
 * it sets the camera and the sky, and what it reports when it starts, completes or fails. Each
 * test makes its own harness and plays a small level built in a callback; when Play returns, the
 * level is loaded and linked. The test then reads the level or calls its ending methods directly,
 * and compares the harness's counters.
 */
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;
using Orvo.Game.Tests.Fixtures;
using Orvo.Game.Tests.Level.Fixtures;

namespace Orvo.Game.Tests.Level;

public sealed class LevelControlTests
{
    [Fact]
    public void CrushObjectsRunAlongTheTrackAndTheFarthestActiveOneIsLast()
    {
        var harness = new LevelHarness();
        var placed = new Dictionary<float, Crush_Object>();
        harness.Play(scene =>
        {
            var root = FixtureLevel.Root(scene).Transform;
            // Placed out of order, so the expected 1, 2, 3, 5 has to come from sorting by z and
            // not from the order of creation.
            foreach (var z in (float[])[5f, 1f, 3f])
            {
                placed[z] = FixtureLevel.Crush_At(root, z);
            }

            // Deeper in the hierarchy still counts; switched off does not, even farthest along.
            var group = new GameObject("Group", root);
            placed[2f] = FixtureLevel.Crush_At(group.Transform, 2f);
            FixtureLevel.Crush_At(root, 9f).GameObject.SetActive(false);
        });

        Assert.Equal([placed[1f], placed[2f], placed[3f], placed[5f]], LevelHarness.Level.Crush_Objects);
        Assert.Same(placed[5f], LevelHarness.Level.Last_Crush_Object);
    }

    [Fact]
    public void FinishBlocksAreSearchedAnewOnEveryCall()
    {
        var harness = new LevelHarness();
        Finish_Block near = null!, far = null!;
        harness.Play(scene =>
        {
            var root = FixtureLevel.Root(scene).Transform;
            FixtureLevel.Crush_At(root, 1f);
            near = FixtureLevel.Finish_At(root, 10f);
            far = FixtureLevel.Finish_At(root, 12f);
            far.GameObject.SetActive(false);
        });

        Assert.Equal([near], LevelHarness.Level.Get_Finish_Blocks());
        // Switched on after the level was linked: a list kept from then would still hold the near
        // block alone.
        far.GameObject.SetActive(true);
        Assert.Equal([near, far], LevelHarness.Level.Get_Finish_Blocks());
    }

    [Fact]
    public void InitLevelSetsUpPlayCameraAndReportsTheStart()
    {
        var harness = new LevelHarness();
        harness.Play(scene =>
        {
            var level = FixtureLevel.Root(scene);
            level.Level_Camera = Level_Control.e_Level_Camera.Cam_01;
            FixtureLevel.Crush_At(level.Transform, 1f);
        });

        Assert.Equal(1, harness.Ready);
        // Cam_01 must select the camera at index 1, and the camera control must follow the
        // player's own target.
        Assert.Same(LevelHarness.Cameras.Game_Cameras[1], LevelHarness.Cameras.Game_Camera);
        Assert.Same(LevelHarness.Player.Camera_Target, LevelHarness.Cameras.Game_Camera_Control.Camera_Target);
        Assert.Equal(1, harness.Reports("start"));
    }

    [Fact]
    public void ALevelWithoutCrushObjectsIsStillInitialisedAndSaysWhatIsMissing()
    {
        var harness = new LevelHarness();
        harness.Play(scene => FixtureLevel.Root(scene), "Empty_Level");

        Assert.Equal(1, harness.Ready);
        Assert.Null(LevelHarness.Level.Last_Crush_Object);
        Assert.Equal(1, harness.Reports("start"));
        Assert.Contains("Level_Control: the level 'Empty_Level' has no active crush object.", harness.Lines.Warnings);

        // A block that finishes at once completes the level even though there is no last crush
        // object to go by.
        LevelHarness.Player.Finish_Reached(2, true);
        Assert.Equal(1, harness.Completed);
    }

    [Fact]
    public void CompletionReportsTwiceAndAsksForAnInterstitialAtOnce()
    {
        var harness = new LevelHarness();
        harness.Play(scene => FixtureLevel.Crush_At(FixtureLevel.Root(scene).Transform, 1f));

        LevelHarness.Level.Level_Completed();

        Assert.Equal(1, harness.Completed);
        // One call makes two reports, and the interstitial is counted without a step in between.
        Assert.Equal(2, harness.Reports("complete"));
        Assert.Equal(1, harness.Ads.Interstitials);
    }

    [Fact]
    public void FailureIsPassedOnAtOnceAndTheInterstitialFollowsLater()
    {
        var harness = new LevelHarness();
        harness.Play(scene => FixtureLevel.Crush_At(FixtureLevel.Root(scene).Transform, 1f));

        LevelHarness.Level.Level_Failed();
        Assert.Equal(1, harness.Failed);
        Assert.Equal(2, harness.Reports("fail"));

        // Nothing after 1.4 seconds and one after 1.6 in all: the delay has to end between the
        // two, so changing it beyond that window breaks this test.
        harness.Step_Seconds(1.4f);
        Assert.Equal(0, harness.Ads.Interstitials);
        harness.Step_Seconds(0.2f);
        Assert.Equal(1, harness.Ads.Interstitials);
    }

    [Fact]
    public void ALevelWithoutASkyKeepsTheSkyOfTheLevelBefore()
    {
        var harness = new LevelHarness();
        harness.Play(
            scene =>
            {
                var level = FixtureLevel.Root(scene);
                level.Sky_Material = SkyMaterial.Dusk;
                FixtureLevel.Crush_At(level.Transform, 1f);
            },
            "Dusk_Level");
        // This level sets no sky, and loading it must not clear the one in use. The scene's name
        // is checked below to show that the second level is really the current one.
        harness.Play(scene => FixtureLevel.Crush_At(FixtureLevel.Root(scene).Transform, 1f), "Skyless_Level");

        Assert.Equal("Skyless_Level", LevelHarness.Level.GameObject.Scene!.Name);
        Assert.Same(SkyMaterial.Dusk, harness.World.Rendering.Sky);
    }
}
