/*
 * Checks how a pilot's model picks its clips, falls back to waiting after them, and shows or hides
 * its materials and renderers. Each test starts from Rider(), which feeds the fixture a template
 * and made-up clips, takes a model from the shared ModelCache and waits until it can be driven.
 * The tests then move the fixture's clock past a clip's end, or release the model and ask for it
 * again, and read the state left behind.
 */
using Lorvane.Game.Battle;
using Lorvane.Game.Presentation;
using Anim = Lorvane.Game.Battle.InGameCharacterModel.Anim;
using ResourceType = Lorvane.Game.Battle.InGameResourceManager.ResourceType;

namespace Lorvane.Game.Tests.Battle.Graphics;

public sealed class CharacterModelTests : BattleViewFixture
{
    private const uint Pilot = 12;

    private InGameCharacterModel Rider()
    {
        // Only BattleWait and Win_loop loop. The other clips end after 0.5 s, so a run of 0.7 s is
        // sure to pass the end of a one-shot such as Attack or Win_in.
        var clips = Enum.GetValues<Anim>().Where(anim => anim != Anim.__Count__)
            .Select(anim => (EngineObject)Clip(InGameCharacterModel.clipName(Pilot, anim), anim == Anim.BattleWait ? 2f : 0.5f, anim is Anim.BattleWait or Anim.Win_loop));
        Provide(ResourceType.Character, Pilot, [Template("Pf_SC0012", "Body"), .. clips, Clip("Anim_CameraSC0012SPAttack", 1.2f)]);
        var rider = ModelCache.getCharacterModel(Pilot);
        RunUntil(() => rider.isInitialize() && rider.getNormalModel()!.isScriptReady());
        return rider;
    }

    [Fact]
    public void A_pilot_finds_its_clips_by_its_number_and_returns_to_waiting_after_one_shots()
    {
        var rider = Rider();
        Assert.Equal("Anim_SC0012Lose_loop", InGameCharacterModel.clipName(Pilot, Anim.Lose_loop));
        Assert.Equal(1.2f, rider.getSkillCutInCamaraAnimClip()!.Length);

        rider.playAnimation(Anim.Attack);
        RunSeconds(0.7f);
        Assert.Equal(Anim.BattleWait, rider.getPlayAnimation());

        rider.playAnimation(Anim.Win_in);
        RunSeconds(0.7f);
        Assert.Equal(Anim.Win_loop, rider.getPlayAnimation());
    }

    [Fact]
    public void A_pilot_that_ran_a_cut_in_waits_again_after_an_attack_once_it_is_handed_out_anew()
    {
        var rider = Rider();
        rider.startCutInAnime(true, 0.2f);
        RunSeconds(0.5f);
        Assert.Equal(InGameCharacterModel.SkillCutInState.End, rider.skillCutInStateCtrl.getCurrentState());

        // The cache hands the same instance back, so state left by the finished cut-in would come
        // along. The attack below must still end in BattleWait.
        ModelCache.releaseModel(rider);
        Assert.Same(rider, ModelCache.getCharacterModel(Pilot));
        rider.playAnimation(Anim.Attack);
        RunSeconds(0.7f);
        Assert.Equal(Anim.BattleWait, rider.getPlayAnimation());
    }

    [Fact]
    public void A_red_flash_turns_every_coloured_material_red_and_back()
    {
        var rider = Rider();
        var material = rider.GetComponentInChildren<MeshRenderer>(true)!.Materials[0]!;
        var before = material.Color;
        rider.setRedFlushing(true);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), material.Color);
        rider.setRedFlushing(false);
        Assert.Equal(before, material.Color);
    }

    [Fact]
    public void A_hidden_pilot_is_never_in_a_cut_in_and_the_see_through_variant_shows_only_when_asked()
    {
        var rider = Rider();
        rider.startCutInAnime(false, 0f);
        Assert.True(rider.isPlayingSkillCutInAnim());
        rider.setRendererEnable(false);
        Assert.False(rider.isPlayingSkillCutInAnim());

        // The template offers no Lucent variant, so the normal renderer goes off and must stay off
        // even when rendering is enabled again.
        rider.changeViewMode(InGameCharacterModel.ViewMode.Lucent);
        Assert.False(rider.GetComponentInChildren<MeshRenderer>(true)!.Enabled);
        rider.setRendererEnable(true);

        // Without a see-through variant nothing shows in that mode.
        Assert.False(rider.GetComponentInChildren<MeshRenderer>(true)!.Enabled);
    }
}
