/*
 * Enters a battle and checks the notes, coins and bombs in it: each shows a model, and a hit that
 * breaks it takes the model away and leaves effects under Temps until they have played out. Copies
 * come from GameObjManager's pools. Hits are repeated where a second one must change nothing.
 */
namespace Pandrel.Game.Tests;

public sealed class ObjectTests : BattleTest
{
    private static GameObjManager Pools => GameObjManager.Instance;

    private static SceneObject Temps => GameObjectCache.Instance.Temps;

    private static string[] Playing => [.. Temps.Children.ToArray().Select(effect => effect.Name)];

    [Fact]
    public void APoolHandsOutWhatWaitedLongestAndGrowsWhenDry()
    {
        Enter(EasyChart);
        var idle = Idle("zhangai_01_bao_01");
        var returned = Pools.PopGameObject(GameObjType.BombPiece1);
        Pools.PushGameObject(returned, GameObjType.BombPiece1);

        // The pool works as a queue: the returned copy went to the back, so the other idle - 1
        // copies come out first.
        var before = Enumerable.Range(0, idle - 1).Select(_ => Pools.PopGameObject(GameObjType.BombPiece1)).ToList();
        Assert.DoesNotContain(returned, before);
        Assert.Same(returned, Pools.PopGameObject(GameObjType.BombPiece1));

        var copies = Pools.Object.ChildCount;
        // Nothing waits any more, so a new copy is made, still inactive and under the pool.
        var grown = Pools.PopGameObject(GameObjType.BombPiece1);
        Assert.DoesNotContain(grown, before.Append(returned));
        Assert.Equal((false, Pools.Object, copies + 1), (grown.IsActive, grown.Parent, Pools.Object.ChildCount));
    }

    [Theory]
    [InlineData(0, 3, "suipian_lz_01", 5)]
    [InlineData(2, 9, "suipian_lz_02", 9)]
    [InlineData(5, 3, "suipian_lz_03", 5)]
    public void ACutNoteCountsOnceAndBreaksInTheLooksOfItsSection(int section, int best, string shards, int newBest)
    {
        Enter(EasyChart);
        // The best comes first, then the running count: 4 becomes 5, which beats a best of 3 but
        // not one of 9.
        Contexts.battle.ReplaceCombo(best, 4);
        var note = Place<Note>(Note.Path);
        note.Section = section;
        note.Show();
        note.Show();
        Assert.Equal(1, note.Object.ChildCount);

        note.Crash();
        note.Crash();
        Assert.Equal((newBest, 5), (Contexts.battle.combo.best, Contexts.battle.combo.count));
        // The note outlasts the hit for a moment: its model is still there after 0.05 s, and is
        // gone with the effects out four ticks later.
        Game.Run(0.05);
        Assert.True(note.IsView);
        Game.Tick(4);
        Assert.Equal(["hezi_kai_tx_01", "BFX_baoguang_01", shards], Playing);
        Assert.Equal((false, 0), (note.IsView, note.Object.ChildCount));

        Game.Run(3);
        Assert.Empty(Playing);
    }

    [Fact]
    public void ACoinGivesItsModelBackAtOnceAndItsLightWhenItHasFaded()
    {
        Enter(EasyChart);
        var coin = Place<Coin>(Coin.Path);
        coin.Show();
        var idle = Idle("coin_dh");

        coin.Crash();
        coin.Crash();
        // One more idle copy, not two, shows that the second Crash gave nothing back.
        Assert.Equal((true, false, idle + 1), (coin.IsCrashed, coin.IsView, Idle("coin_dh")));
        Assert.Equal(["chijinbi_tx_01"], Playing);
        Game.Run(3);
        Assert.Empty(Playing);
    }

    [Fact]
    public void ABombThatFellsTheRunnerStaysAndOneThatBreaksBreaksOnce()
    {
        Enter(EasyChart);
        var (fell, rushed) = (Place<Bomb>(Bomb.Path), Place<Bomb>(Bomb.Path));
        fell.Show();
        rushed.Show();

        // Crash leaves this bomb standing without an effect, so the single one at the end belongs
        // to the other bomb, whose second hit adds none.
        fell.Crash();
        rushed.BeRushed();
        rushed.BeAttacked();
        Assert.Equal((true, false), (fell.IsView, fell.IsCrashed));
        Assert.Equal((false, true), (rushed.IsView, rushed.IsCrashed));
        Assert.Equal(["zhangai_01_bao_01"], Playing);
    }

    private static T Place<T>(string path) where T : Holder
    {
        var holder = Templates.Instantiate(path, GameObjectCache.Instance.MoveObj);
        holder.LocalPosition = new Vector3(0, 0, 100);
        return holder.Get<T>();
    }

    /// <summary>
    /// A freshly popped copy can still be inactive under the pool and be counted here, so the tests
    /// count before they pop.
    /// </summary>
    private static int Idle(string name) =>
        Pools.Object.Children.ToArray().Count(copy => copy.Name == name && !copy.IsActive);
}
