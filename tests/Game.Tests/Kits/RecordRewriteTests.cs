using Game.Modes.Case;
using Game.Tests.Case;
using Game.Tests.Support;

namespace Game.Tests.KitRules;

/// <summary>The record-based list's rewrite setting: a record neither Open nor Clear becomes Lock, or Open for a list whose every stage is playable.</summary>
public class RecordRewriteTests
{
    [Theory]
    [InlineData(StageStatus.Lock, StageStatus.Lock, true)]
    [InlineData(StageStatus.Open, StageStatus.Open, false)]
    [InlineData(StageStatus.Clear, StageStatus.Lock, true)] // neither Lock nor Open is taken as Lock
    public void A_record_neither_open_nor_cleared_is_rewritten_as_the_list_says(StageStatus rewriteTo, StageStatus stored, bool lockShown)
    {
        using var g = CaseFixture.Game();
        g.Mode.EnterTop();
        g.Game.GetLevelSaveData(3).status = (int)StageStatus.None;
        g.CaseList()._rewriteTo = rewriteTo;
        g.Layers.SetLayer(nameof(StageSelectLayer));
        g.Host.Step();
        foreach (var stage in new[] { 2, 3 })
        {
            Assert.Equal(stored, g.Game.GetLevelSaveData(stage).Status);
            Assert.Equal(lockShown, g.Obj(g.Mode.RowsPath + "/" + stage + "/" + Game.Kits.List.StageRow.Names.Lock).ActiveSelf);
        }
        Assert.Equal(StageStatus.Open, g.Game.GetLevelSaveData(0).Status);
    }
}
