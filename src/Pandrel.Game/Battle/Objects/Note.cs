namespace Pandrel.Game;

/// <summary>A box to be cut. It is coloured for the section that the run is in, and its pieces for its own.</summary>
public sealed class Note() : Holder(GameObjType.Note, new Vector3(0, 0.5f, 2))
{
    public const string Path = "BattlePrefabs/NOTE";

    /// <summary>Seconds from the cut to the break: the time that the blade takes to get there.</summary>
    private const float BreakDelay = 0.1f;

    // Shared by all notes, so that those of one colour are drawn together.
    private static List<Material> _materials = NoteLooks.Materials(NoteLooks.SectionColours);
    private static List<Material> _brokenMaterials = NoteLooks.BrokenMaterials(NoteLooks.SectionColours);
    private static ShardTints[] _shardTints = [.. NoteLooks.SectionColours.Select(ShardTints.Of)];

    public int Section { get; set; }

    public override void Show()
    {
        if (IsView) return;
        base.Show();
        ChangeMaterial(Services.Battle.GetSectionIdx());
    }

    /// <summary>The colours of the sections, round and round, from the next box that is shown.</summary>
    public static void Paint(Colour[] colours)
    {
        (_materials, _brokenMaterials, _shardTints) =
            (NoteLooks.Materials(colours), NoteLooks.BrokenMaterials(colours), [.. colours.Select(ShardTints.Of)]);
    }

    public void ChangeMaterial(int section) => Model?.Get<Renderer>().Material = _materials[section % _materials.Count];

    /// <summary>The runner has cut it.</summary>
    public void Crash()
    {
        if (IsCrashed) return;
        IsCrashed = true;
        var battle = Contexts.sharedInstance.battle;
        var count = battle.combo.count + 1;
        battle.ReplaceCombo(Math.Max(battle.combo.best, count), count);
        StartRoutine(BeAttacked());
        StartRoutine(BeFelt());
    }

    [Template(Path)]
    private static SceneObject Build() => new("", new Note());

    private IEnumerator<Wait> BeAttacked()
    {
        yield return Wait.Seconds(BreakDelay);
        foreach (var piece in PlayEffect(GameObjType.NotePiece).Children)
            piece.Get<Renderer>().Material = _brokenMaterials[Section % _brokenMaterials.Count];
        PlayEffect(GameObjType.Light);
        var shards = PlayEffect(Section switch
        {
            0 => GameObjType.LightPiece1,
            1 or 2 => GameObjType.LightPiece2,
            _ => GameObjType.LightPiece3,
        });
        NoteLooks.TintShards(shards, _shardTints[Section % _shardTints.Length]);
        Hide();
    }

    private IEnumerator<Wait> BeFelt()
    {
        var player = BattleScene.GetPlayer();
        while (Object.Position.Z > player.GetPosition().Z) yield return Wait.Tick;
        DeviceUtils.doVibrate(VibrateType.Medium);
    }
}
