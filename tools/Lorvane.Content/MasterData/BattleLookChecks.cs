using System.Globalization;
using Lorvane.Game.Battle;
using Lorvane.Game.Foundation;

namespace Lorvane.Content;

/// <summary>
/// The models, scenery, particles and cues that battle rows name by resource name. The battle asks for them as a stage loads or as
/// it plays, by paths that it makes from the row; one that is not there stops the stage's loading, or plays as nothing.
/// </summary>
internal sealed class BattleLookChecks : IContentCompiler
{
    public void Declare(ContentBuild build)
    {
    }

    public void Check(ContentBuild build)
    {
        var rows = build.Service<MainMasterRows>();
        var content = new LoadableAssets(build);
        Models(build, rows, content);
        Particles(build, rows, content);
        Cues(build, rows);
    }

    /// <summary>What the content yields at a load path, so that a path and the template that the battle takes from it are both checked.</summary>
    private sealed class LoadableAssets(ContentBuild build)
    {
        private readonly HashSet<string> _paths = build.LoadPaths.ToHashSet(StringComparer.OrdinalIgnoreCase);

        public bool Has(string path) => _paths.Contains(path);

        public bool Has(string path, string asset) =>
            _paths.Contains(path) && build.ExportedAt(path).Any(found => string.Equals(found.Name, asset, StringComparison.OrdinalIgnoreCase));

        /// <summary>Null when the template is there; else what is missing, in words.</summary>
        public string? Missing((string Path, string MainAsset) model) =>
            !Has(model.Path) ? $"the content has nothing at {model.Path}"
            : !Has(model.Path, model.MainAsset) ? $"{model.Path} holds no {model.MainAsset}"
            : null;
    }

    private static void Models(ContentBuild build, MainMasterRows rows, LoadableAssets content)
    {
        void need(string? missing, string what, SourcePosition at)
        {
            if (missing != null)
                build.Guard(() => throw at.Error($"{what}: {missing}."));
        }

        foreach (var (item, at) in rows.Rows<DataRecordBattleItem>())
        {
            if (item.asset_bundle_name.Length == 0 || item.prefab_name.Length == 0)
                build.Guard(() => throw at.Error($"Pick-up {item.id} needs its asset_bundle_name and prefab_name: the battle loads its model by them."));
            else
                need(content.Missing(InGameResourceManager.itemPath(item)), $"Pick-up {item.id}'s model '{item.asset_bundle_name}' / '{item.prefab_name}'", at);
        }

        foreach (var (cube, at) in rows.Rows<DataRecordBattleCube>())
            need(content.Missing(InGameResourceManager.cubePath(cube.res_id)), $"Battle cube {cube.id}'s model (res_id {cube.res_id})", at);

        foreach (var (gimmick, at) in rows.Rows<DataRecordBattleGimmick>())
        {
            if (gimmick.resouce_type.Length == 0 || gimmick.resouce_name.Length == 0)
                build.Guard(() => throw at.Error($"Gimmick {gimmick.id} needs its resouce_type and resouce_name: the battle loads its model by them."));
            else
                need(content.Missing(InGameResourceManager.gimmickPath(gimmick)), $"Gimmick {gimmick.id}'s model '{gimmick.resouce_name}'", at);
        }

        foreach (var (map, at) in rows.Rows<DataRecordBattleStageMap>())
        {
            var path = string.Format(CultureInfo.InvariantCulture, StageModelLoader.STAGE_STO_PATH, StageModelLoader.StageNameOf(map));
            if (!content.Has(path))
                build.Guard(() => throw at.Error($"Battle map {map.id}'s scenery (model_id '{map.model_id}'): the content has nothing at {path}."));
        }

        // A skill's own model, a turret's or a shield's, and the look of a line that bends off walls, by number.
        foreach (var (effect, at) in rows.Rows<DataRecordBattleSkillEffect>().Where(entry => entry.Row.start_model_id >= 0))
            need(content.Missing(required(InGameResourceManager.getResourcePath(InGameResourceManager.ResourceType.SkillEffectModel, (uint)effect.start_model_id))), $"Skill effect {effect.id}'s start_model_id {effect.start_model_id}", at);
        foreach (var (line, at) in rows.Rows<DataRecordBattleSkillReflection>())
            need(content.Missing(required(InGameResourceManager.getResourcePath(InGameResourceManager.ResourceType.ReflectionLaser, line.res_id))), $"Bending line {line.reflection_id}'s res_id {line.res_id}", at);

        foreach (var (look, at) in rows.Rows<DataRecordAbilityEffectEffect>())
        {
            if (look.ui_particle_res.Length > 0 && !content.Has(InGameResourceManager.abilityUIParticlePath(look.ui_particle_res)))
                build.Guard(() => throw at.Error($"Ability look {look.effect_effect_id}'s ui_particle_res: the content has nothing at {InGameResourceManager.abilityUIParticlePath(look.ui_particle_res)}."));
            if (look.cutin_res.Length > 0 && !content.Has(InGameResourceManager.abilityCutinPath(look.cutin_res)))
                build.Guard(() => throw at.Error($"Ability look {look.effect_effect_id}'s cutin_res: the content has nothing at {InGameResourceManager.abilityCutinPath(look.cutin_res)}."));
        }
    }

    /// <summary>A kind of the battle's path table that always names both its pack and its template.</summary>
    private static (string Path, string MainAsset) required((string? Path, string? MainAsset) model) => (model.Path!, model.MainAsset!);

    /// <summary>Every particle row loads from its group's pack or from a folder of its own, by the template that its res_name names.</summary>
    private static void Particles(ContentBuild build, MainMasterRows rows, LoadableAssets content)
    {
        var groups = rows.Rows<DataRecordParticleGroup>().ToDictionary(entry => entry.Row.id, entry => entry.Row);
        foreach (var (particle, at) in rows.Rows<DataRecordParticle>())
        {
            var groupId = particle.id & ParticleAcc.GroupMask;
            if (!groups.TryGetValue(groupId, out var group))
            {
                build.Guard(() => throw at.Error($"Particle {particle.label} (0x{particle.id:X8}) is in group 0x{groupId:X8}, which no particle_group row is: it never loads."));
                continue;
            }

            var path = ParticleAcc.loadPathOf(particle, group);
            if (particle.res_name.Length == 0 || !content.Has(path, particle.getPrefabName()))
                build.Guard(() => throw at.Error($"Particle {particle.label} (0x{particle.id:X8}) loads {particle.getPrefabName()} from {path}, which the content does not have."));
        }
    }

    /// <summary>The cues that battle rows play by name, as the battle plays them: a name that no sheet has plays silence.</summary>
    private static void Cues(ContentBuild build, MainMasterRows rows)
    {
        var sounds = build.Service<SoundScores>();
        void need(string cue, string what, SourcePosition at)
        {
            if (cue.Length > 0 && !sounds.HasCue(cue))
                build.Guard(() => throw at.Error($"{what} plays {cue}, which no cue sheet of content/sound has."));
        }

        foreach (var (effect, at) in rows.Rows<DataRecordBattleAttackEffect>())
        {
            need(effect.shot_se_name, $"Attack effect {effect.effect_id}'s shot_se_name", at);
            need(effect.hit_se_name, $"Attack effect {effect.effect_id}'s hit_se_name", at);
        }

        foreach (var (effect, at) in rows.Rows<DataRecordBattleSkillEffect>())
        {
            need(effect.attach_se_name, $"Skill effect {effect.id}'s attach_se_name", at);
            need(effect.hit_se_name, $"Skill effect {effect.id}'s hit_se_name", at);
        }

        foreach (var (phase, at) in rows.Rows<DataRecordBattleEnemyPhase>())
            need(phase.se_name, $"Enemy phase {phase.id}'s se_name", at);
        foreach (var (gimmick, at) in rows.Rows<DataRecordBattleGimmick>())
            need(gimmick.se_name, $"Gimmick {gimmick.id}'s se_name", at);
        foreach (var (particle, at) in rows.Rows<DataRecordParticle>())
            need(particle.play_se, $"Particle {particle.label}'s play_se", at);
        foreach (var (stamp, at) in rows.Rows<DataRecordStamp>())
            need(stamp.sound_label, $"Stamp 0x{stamp.object_id:X16}'s sound_label", at);
        foreach (var (box, at) in rows.Rows<DataRecordEventGacha>())
            need(box.bgm_label, $"Prize box {box.event_gacha_id}'s bgm_label", at);

        var packs = rows.Rows<DataRecordBattleCharaVoicePack>().ToLookup(entry => entry.Row.pack_id);
        foreach (var (voice, at) in rows.Rows<DataRecordBattleCharaVoice>())
            build.Guard(() => PilotCalls(sounds, voice, at, packs[voice.pack_id].Where(entry => entry.Row.voice_label_suffix.Length > 0).ToList(), need));
    }

    /// <summary>
    /// A pilot's battle calls are its voice sheet's cues by its resource number and each suffix of its pack. When none of them is
    /// there, the sheet itself is gone: that is one slip, told once at the pilot's voice row rather than at every call of its pack.
    /// </summary>
    private static void PilotCalls(SoundScores sounds, DataRecordBattleCharaVoice voice, SourcePosition at, List<(DataRecordBattleCharaVoicePack Row, SourcePosition At)> calls,
        Action<string, string, SourcePosition> need)
    {
        var cues = calls.Select(call => Lorvane.Game.Presentation.FwSoundDef.convCharaVoiceLabel(voice.res_id, call.Row.voice_label_suffix)).ToList();
        if (cues.Count > 1 && !cues.Any(sounds.HasCue))
            throw at.Error($"Pilot {voice.res_id}'s battle voice (pack {voice.pack_id}) plays {cues[0]} and {cues.Count - 1} more calls, and no cue sheet of content/sound has any of them: is its voice sheet (content/sound/VOICE) missing or renamed?");
        for (var i = 0; i < calls.Count; i++)
            need(cues[i], $"Pilot {voice.res_id}'s battle call '{calls[i].Row.voice_label_suffix}' (voice pack {calls[i].Row.pack_id})", calls[i].At);
    }
}
