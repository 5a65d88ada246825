/*
 * Gives game code ready-made CueId values, so that callers such as SoundAcc.playSE_Cancel need
 * neither a sheet nor a number. The static fields pair a CueSheet with a cue number and are built
 * once, without asking the sound manager, so they hold good whether or not it exists. The
 * properties at the end work the other way: each read looks its own name up through the manager.
 * Choose a field for a cue whose sheet and number are known at build time, and a property for one
 * that can only be found once its sheet is loaded. The alias shortens the path to the SE_System
 * enum, whose namespace and class share a name.
 */
using SystemCue = Lorvane.Game.Foundation.SOUND.SE_System.SE_System.Cue;

namespace Lorvane.Game.Foundation;

// The fixed cues, by sheet and number.
public static partial class SoundData
{
    /// <summary>
    /// The CueId constructor wraps the sheet's FwAudioCueSheet and the number into an FwAudioCueId
    /// and checks neither. The sheets come from static fields of the nested CueSheet type, which
    /// are set up before they are read here, so the order of the parts of this partial class does
    /// not matter.
    /// </summary>
    public static readonly CueId BGM_MENU_TITLE = new(CueSheet.BGM_Common, SOUND.BGM_Common.BGM_Common.BGM_MENU_TITLE);
    /// <summary>
    /// This one resolves to number 1 of BGM_Common, the second member of that sheet's enum.
    /// </summary>
    public static readonly CueId BGM_MENU_LOADING = new(CueSheet.BGM_Common, SOUND.BGM_Common.BGM_Common.BGM_MENU_LOADING);
    /// <summary>
    /// Number 0 of SE_Common. It shares that number with BGM_MENU_TITLE, yet the two ids differ
    /// because the sheet is part of the id.
    /// </summary>
    public static readonly CueId SE_test = new(CueSheet.SE_Common, SOUND.SE_Common.SE_Common.SE_test);
    public static readonly CueId SE_dummy = new(CueSheet.SE_Common, SOUND.SE_Common.SE_Common.SE_dummy);
    /// <summary>
    /// SE_System cues cast the enum member directly, as the constructor takes an int. Nothing ties
    /// a field's name to the member it casts, so a new line copied from another must have both
    /// changed. This cue and the next two are the ones behind SoundAcc's playSE methods.
    /// </summary>
    public static readonly CueId SE_system_decide = new(CueSheet.SE_System, (int)SystemCue.SE_system_decide);
    public static readonly CueId SE_system_cancel = new(CueSheet.SE_System, (int)SystemCue.SE_system_cancel);
    public static readonly CueId SE_system_select = new(CueSheet.SE_System, (int)SystemCue.SE_system_select);
    public static readonly CueId SE_system_beep = new(CueSheet.SE_System, (int)SystemCue.SE_system_beep);
    public static readonly CueId SE_system_count = new(CueSheet.SE_System, (int)SystemCue.SE_system_count);
    public static readonly CueId SE_system_window_on = new(CueSheet.SE_System, (int)SystemCue.SE_system_window_on);
    public static readonly CueId SE_system_window_off = new(CueSheet.SE_System, (int)SystemCue.SE_system_window_off);
    /// <summary>
    /// The two battle start sounds are separate cues with separate numbers; playing one does not
    /// bring in the other.
    /// </summary>
    public static readonly CueId SE_system_battlestart1 = new(CueSheet.SE_System, (int)SystemCue.SE_system_battlestart1);
    public static readonly CueId SE_system_battlestart2 = new(CueSheet.SE_System, (int)SystemCue.SE_system_battlestart2);
    public static readonly CueId SE_system_battleend = new(CueSheet.SE_System, (int)SystemCue.SE_system_battleend);
    public static readonly CueId SE_system_battleclear = new(CueSheet.SE_System, (int)SystemCue.SE_system_battleclear);
    public static readonly CueId SE_system_boss_warning = new(CueSheet.SE_System, (int)SystemCue.SE_system_boss_warning);
    public static readonly CueId SE_system_battle_player_change = new(CueSheet.SE_System, (int)SystemCue.SE_system_battle_player_change);
    public static readonly CueId SE_system_battle_stamp_appear = new(CueSheet.SE_System, (int)SystemCue.SE_system_battle_stamp_appear);
    /// <summary>
    /// The order of these fields carries no meaning, since each number comes from the enum member.
    /// Off may stand before on here without affecting either.
    /// </summary>
    public static readonly CueId SE_system_battle_stamp_window_off = new(CueSheet.SE_System, (int)SystemCue.SE_system_battle_stamp_window_off);
    public static readonly CueId SE_system_battle_stamp_window_on = new(CueSheet.SE_System, (int)SystemCue.SE_system_battle_stamp_window_on);
    public static readonly CueId SE_system_exchange = new(CueSheet.SE_System, (int)SystemCue.SE_system_exchange);
    public static readonly CueId SE_system_function_change = new(CueSheet.SE_System, (int)SystemCue.SE_system_function_change);
    public static readonly CueId SE_system_increase_number = new(CueSheet.SE_System, (int)SystemCue.SE_system_increase_number);
    public static readonly CueId SE_system_item_buy = new(CueSheet.SE_System, (int)SystemCue.SE_system_item_buy);
    public static readonly CueId SE_system_login_bonus = new(CueSheet.SE_System, (int)SystemCue.SE_system_login_bonus);
    public static readonly CueId SE_system_max_number = new(CueSheet.SE_System, (int)SystemCue.SE_system_max_number);
    public static readonly CueId SE_system_multi_select = new(CueSheet.SE_System, (int)SystemCue.SE_system_multi_select);
    public static readonly CueId SE_system_news_present_receipt = new(CueSheet.SE_System, (int)SystemCue.SE_system_news_present_receipt);
    public static readonly CueId SE_system_panel_expansion = new(CueSheet.SE_System, (int)SystemCue.SE_system_panel_expansion);
    public static readonly CueId SE_system_panel_levelup = new(CueSheet.SE_System, (int)SystemCue.SE_system_panel_levelup);
    public static readonly CueId SE_system_panel_limit_breaking = new(CueSheet.SE_System, (int)SystemCue.SE_system_panel_limit_breaking);
    public static readonly CueId SE_system_panel_release = new(CueSheet.SE_System, (int)SystemCue.SE_system_panel_release);
    public static readonly CueId SE_system_panel_select = new(CueSheet.SE_System, (int)SystemCue.SE_system_panel_select);
    public static readonly CueId SE_system_panel_shrink = new(CueSheet.SE_System, (int)SystemCue.SE_system_panel_shrink);
    public static readonly CueId SE_system_reduce_number = new(CueSheet.SE_System, (int)SystemCue.SE_system_reduce_number);
    public static readonly CueId SE_system_reset_number = new(CueSheet.SE_System, (int)SystemCue.SE_system_reset_number);
    public static readonly CueId SE_system_result_coin_add = new(CueSheet.SE_System, (int)SystemCue.SE_system_result_coin_add);
    public static readonly CueId SE_system_result_getitem_disp = new(CueSheet.SE_System, (int)SystemCue.SE_system_result_getitem_disp);
    /// <summary>
    /// The spelling "guage" has to match the enum member, or the line will not compile.
    /// </summary>
    public static readonly CueId SE_system_result_guage_add = new(CueSheet.SE_System, (int)SystemCue.SE_system_result_guage_add);
    public static readonly CueId SE_system_result_rank_a_disp = new(CueSheet.SE_System, (int)SystemCue.SE_system_result_rank_a_disp);
    public static readonly CueId SE_system_result_rank_b_disp = new(CueSheet.SE_System, (int)SystemCue.SE_system_result_rank_b_disp);
    public static readonly CueId SE_system_result_rank_c_disp = new(CueSheet.SE_System, (int)SystemCue.SE_system_result_rank_c_disp);
    /// <summary>
    /// The four rank sounds are separate fields, so code that shows a rank must map it to one of
    /// them itself.
    /// </summary>
    public static readonly CueId SE_system_result_rank_s_disp = new(CueSheet.SE_System, (int)SystemCue.SE_system_result_rank_s_disp);
    public static readonly CueId SE_system_result_score_add = new(CueSheet.SE_System, (int)SystemCue.SE_system_result_score_add);
    public static readonly CueId SE_system_stamina_recovery = new(CueSheet.SE_System, (int)SystemCue.SE_system_stamina_recovery);
    public static readonly CueId SE_system_battle_warp_start = new(CueSheet.SE_System, (int)SystemCue.SE_system_battle_warp_start);
    public static readonly CueId SE_system_formation_exchange = new(CueSheet.SE_System, (int)SystemCue.SE_system_formation_exchange);
    public static readonly CueId SE_system_revive = new(CueSheet.SE_System, (int)SystemCue.SE_system_revive);
    /// <summary>
    /// The first of these four has no number in its name and the others run from 02 to 04, so a
    /// name built from a counter would miss the first.
    /// </summary>
    public static readonly CueId SE_system_gacha_appear = new(CueSheet.SE_System, (int)SystemCue.SE_system_gacha_appear);
    public static readonly CueId SE_system_gacha_appear02 = new(CueSheet.SE_System, (int)SystemCue.SE_system_gacha_appear02);
    public static readonly CueId SE_system_gacha_appear03 = new(CueSheet.SE_System, (int)SystemCue.SE_system_gacha_appear03);
    public static readonly CueId SE_system_gacha_appear04 = new(CueSheet.SE_System, (int)SystemCue.SE_system_gacha_appear04);

    // Cues of sheets that load with a battle, found by name each time, and invalid while their sheet is not loaded.
    public static CueId SE_gimmick_bomb_explosion => new(nameof(SE_gimmick_bomb_explosion));
    /// <summary>
    /// The property's own name is the lookup key, through nameof, so renaming it changes which cue
    /// is asked for. These must stay properties: a static field would keep the result of its first
    /// lookup, which is the invalid cue if the sheet was not loaded by then.
    /// </summary>
    public static CueId SE_battle_barrier_break => new(nameof(SE_battle_barrier_break));
    public static CueId SE_battle_barrier_hit => new(nameof(SE_battle_barrier_hit));
    /// <summary>
    /// Each read costs a lookup in the manager, so code that plays a cue often may hold the CueId,
    /// but only while the sheet stays loaded.
    /// </summary>
    public static CueId SE_battle_cube_drop => new(nameof(SE_battle_cube_drop));
    public static CueId SE_battle_wall_hit => new(nameof(SE_battle_wall_hit));
    public static CueId SE_battle_combine => new(nameof(SE_battle_combine));
    /// <summary>
    /// Without a sound manager the lookup is skipped and the result is CueId.__Invalid__'s value,
    /// so reading it early does not throw.
    /// </summary>
    public static CueId SE_battle_separate => new(nameof(SE_battle_separate));
}
