namespace Lorvane.Content;

/// <summary>
/// What every screen and battle shows of a unit beside its model: its full and short name, and for a pilot its battle calls. A
/// unit whose name is missing shows a blank on every card, and a pilot with no voice pack fights in silence; nothing else fails.
/// </summary>
internal sealed class UnitShowChecks : IContentCompiler
{
    private static readonly string[] NameLabels = ["FullName", "ShortName"];

    public void Declare(ContentBuild build)
    {
    }

    public void Check(ContentBuild build)
    {
        var rows = build.Service<MainMasterRows>();
        var texts = build.Service<DatabaseTexts>();
        Names(build, texts, "TxChara", "pilot", rows.Rows<DataRecordCharacter>().Select(entry => (entry.Row.object_id, new ObjectIDValue(entry.Row.object_id).CharaId, entry.Position)));
        Names(build, texts, "TxStrikeShip", "ship", rows.Rows<DataRecordStrikeship>().Select(entry => (entry.Row.object_id, new ObjectIDValue(entry.Row.object_id).StrikeShipId, entry.Position)));
        Names(build, texts, "TxTalunCube", "cube", rows.Rows<DataRecordTalunCube>().Select(entry => (entry.Row.object_id, new ObjectIDValue(entry.Row.object_id).TalunCubeId, entry.Position)));
        Voices(build, rows);
    }

    private static void Names(ContentBuild build, DatabaseTexts texts, string book, string kind, IEnumerable<(long Unit, uint Id, SourcePosition At)> units)
    {
        if (TextBookChecks.IsMissing(build, book))
            return;
        foreach (var (unit, id, at) in units)
        {
            var missing = NameLabels.Where(label => !texts.Has(book, label, id)).ToList();
            if (missing.Count > 0)
                build.Guard(() => throw at.Error($"The {kind} 0x{unit:X16} has no {string.Join(" or ", missing)}, so its cards show a blank: add id {id} under {string.Join(" and ", missing)} in text/{book}.yaml."));
        }
    }

    /// <summary>
    /// A pilot's battle calls come from the voice pack that its resource number names. Content with no voices at all is held to
    /// none, unless a pilot has a voice sheet to speak from: then its rows were lost, as when the voices' file is emptied. Once
    /// pilots speak, one left silent is a pack that was lost.
    /// </summary>
    private static void Voices(ContentBuild build, MainMasterRows rows)
    {
        var anySpeak = rows.Rows<DataRecordBattleCharaVoice>().Any();
        var sheets = build.Service<SoundScores>().Sheets;
        var packs = rows.Rows<DataRecordBattleCharaVoicePack>().Where(entry => entry.Row.voice_label_suffix.Length > 0).Select(entry => entry.Row.pack_id).ToHashSet();
        var voices = rows.Rows<DataRecordBattleCharaVoice>().GroupBy(entry => entry.Row.res_id).ToDictionary(group => group.Key, group => group.First().Row.pack_id);
        foreach (var (pilot, at) in rows.Rows<DataRecordCharacter>())
        {
            if (!voices.TryGetValue(pilot.res_id, out var pack))
            {
                if (anySpeak || sheets.ContainsKey(Lorvane.Game.Presentation.FwSoundDef.getVoiceCueSheetName(Lorvane.Game.Presentation.FwSoundDef.eCharaVoiceType.InGame, pilot.res_id)))
                    build.Guard(() => throw at.Error($"The pilot 0x{pilot.object_id:X16} has no battle voice: add {{ res_id: {pilot.res_id}, pack_id: ... }} to battle_chara_voice (content/master/units/voices.yaml)."));
            }
            else if (!packs.Contains(pack))
                build.Guard(() => throw at.Error($"The pilot 0x{pilot.object_id:X16} speaks by voice pack {pack}, which has no line in battle_chara_voice_pack."));
        }
    }
}
