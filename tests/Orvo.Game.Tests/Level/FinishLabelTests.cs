/*
 * Loads a level with four finish blocks and an end wall, then compares the text on each block's
 * decals with that block's multiplier.
 */
using Orvo.Engine.Rendering;
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Level;

/// <summary>The labels printed on a row of finish blocks, as a level file places them.</summary>
public sealed class FinishLabelTests
{
    [Fact]
    public void Every_finish_block_prints_its_own_multiplier_and_nothing_else()
    {
        FileLevel.Play("""
            { "prefab": "finish", "z": 20, "multiply": 1, "finish_now": false },
            { "prefab": "finish", "z": 22, "multiply": 2, "finish_now": false },
            { "prefab": "finish", "z": 24, "multiply": 3, "finish_now": false },
            { "prefab": "finish", "z": 26, "multiply": 10 },
            { "prefab": "wall", "z": 30 }
            """);

        var blocks = Orvo.Level_Control!.Get_Finish_Blocks();
        Assert.Equal([1, 2, 3, 10], blocks.Select(static block => block.Multiply));
        foreach (var block in blocks)
        {
            // Repeated labels on a block collapse to one, so several decals are fine as long as
            // they agree; the block with 10 must print just "x10".
            var printed = block.GameObject.GetComponentsInChildren<TextDecal>().Select(static decal => decal.Text).Distinct();
            Assert.Equal(["x" + block.Multiply], printed);
        }

        // The wall is the level's last crush object but not among the finish blocks, so its lack
        // of labels is checked separately.
        var wall = Orvo.Level_Control.Last_Crush_Object!;
        Assert.Equal("Finish_Wall", wall.Name);
        Assert.Empty(wall.GameObject.GetComponentsInChildren<TextDecal>());
    }
}
