/*
 * Gives each system sound effect its number twice over: as a member of the Cue enumeration, which
 * sets the values, and as an int constant of the same name for callers that take a plain number.
 * The constants are cast from Cue, so a number is changed in the enumeration alone and the two
 * cannot drift apart. Members without an explicit value count on from the one before, which makes
 * their order significant. A new effect needs both a member and a constant.
 */
namespace Lorvane.Game.Foundation.SOUND.SE_System;

/// <summary>The system sound effects. Numbers 43 to 46 are unused.</summary>
public static class SE_System
{
    /// <summary>
    /// These are compile-time constants, so an assembly that uses them carries the numbers in
    /// itself and has to be rebuilt when Cue changes.
    /// </summary>
    public const int SE_system_decide = (int)Cue.SE_system_decide;
    public const int SE_system_cancel = (int)Cue.SE_system_cancel;
    public const int SE_system_select = (int)Cue.SE_system_select;
    public const int SE_system_beep = (int)Cue.SE_system_beep;
    public const int SE_system_count = (int)Cue.SE_system_count;
    public const int SE_system_window_on = (int)Cue.SE_system_window_on;
    public const int SE_system_window_off = (int)Cue.SE_system_window_off;
    public const int SE_system_battlestart1 = (int)Cue.SE_system_battlestart1;
    public const int SE_system_battlestart2 = (int)Cue.SE_system_battlestart2;
    public const int SE_system_battleend = (int)Cue.SE_system_battleend;
    public const int SE_system_battleclear = (int)Cue.SE_system_battleclear;
    public const int SE_system_boss_warning = (int)Cue.SE_system_boss_warning;
    public const int SE_system_battle_player_change = (int)Cue.SE_system_battle_player_change;
    public const int SE_system_battle_stamp_appear = (int)Cue.SE_system_battle_stamp_appear;
    /// <summary>
    /// Off comes before on for the stamp window, 14 and 15, whereas the ordinary window has on at 5
    /// and off at 6. An on/off pair therefore cannot be worked out by adding one.
    /// </summary>
    public const int SE_system_battle_stamp_window_off = (int)Cue.SE_system_battle_stamp_window_off;
    public const int SE_system_battle_stamp_window_on = (int)Cue.SE_system_battle_stamp_window_on;
    public const int SE_system_exchange = (int)Cue.SE_system_exchange;
    public const int SE_system_function_change = (int)Cue.SE_system_function_change;
    public const int SE_system_increase_number = (int)Cue.SE_system_increase_number;
    public const int SE_system_item_buy = (int)Cue.SE_system_item_buy;
    public const int SE_system_login_bonus = (int)Cue.SE_system_login_bonus;
    public const int SE_system_max_number = (int)Cue.SE_system_max_number;
    public const int SE_system_multi_select = (int)Cue.SE_system_multi_select;
    public const int SE_system_news_present_receipt = (int)Cue.SE_system_news_present_receipt;
    public const int SE_system_panel_expansion = (int)Cue.SE_system_panel_expansion;
    public const int SE_system_panel_levelup = (int)Cue.SE_system_panel_levelup;
    public const int SE_system_panel_limit_breaking = (int)Cue.SE_system_panel_limit_breaking;
    public const int SE_system_panel_release = (int)Cue.SE_system_panel_release;
    public const int SE_system_panel_select = (int)Cue.SE_system_panel_select;
    public const int SE_system_panel_shrink = (int)Cue.SE_system_panel_shrink;
    public const int SE_system_reduce_number = (int)Cue.SE_system_reduce_number;
    public const int SE_system_reset_number = (int)Cue.SE_system_reset_number;
    public const int SE_system_result_coin_add = (int)Cue.SE_system_result_coin_add;
    public const int SE_system_result_getitem_disp = (int)Cue.SE_system_result_getitem_disp;
    public const int SE_system_result_guage_add = (int)Cue.SE_system_result_guage_add;
    /// <summary>
    /// The ranks are numbered a, b, c, s as 35 to 38, so s comes last and a higher number does not
    /// mean a better rank.
    /// </summary>
    public const int SE_system_result_rank_a_disp = (int)Cue.SE_system_result_rank_a_disp;
    public const int SE_system_result_rank_b_disp = (int)Cue.SE_system_result_rank_b_disp;
    public const int SE_system_result_rank_c_disp = (int)Cue.SE_system_result_rank_c_disp;
    public const int SE_system_result_rank_s_disp = (int)Cue.SE_system_result_rank_s_disp;
    public const int SE_system_result_score_add = (int)Cue.SE_system_result_score_add;
    public const int SE_system_stamina_recovery = (int)Cue.SE_system_stamina_recovery;
    public const int SE_system_battle_warp_start = (int)Cue.SE_system_battle_warp_start;
    public const int SE_system_formation_exchange = (int)Cue.SE_system_formation_exchange;
    public const int SE_system_revive = (int)Cue.SE_system_revive;
    public const int SE_system_gacha_appear = (int)Cue.SE_system_gacha_appear;
    public const int SE_system_gacha_appear02 = (int)Cue.SE_system_gacha_appear02;
    public const int SE_system_gacha_appear03 = (int)Cue.SE_system_gacha_appear03;
    public const int SE_system_gacha_appear04 = (int)Cue.SE_system_gacha_appear04;

    /// <summary>
    /// Inserting or removing a member shifts the ones after it up to the next explicit value.
    /// Between decide and formation_exchange, that would make existing numbers stand for other
    /// effects.
    /// </summary>
    public enum Cue
    {
        /// <summary>
        /// Counting starts at 0, so the default value of Cue is this effect and cannot serve as a
        /// mark for no sound.
        /// </summary>
        SE_system_decide,
        SE_system_cancel,
        SE_system_select,
        SE_system_beep,
        SE_system_count,
        SE_system_window_on,
        SE_system_window_off,
        SE_system_battlestart1,
        SE_system_battlestart2,
        SE_system_battleend,
        SE_system_battleclear,
        SE_system_boss_warning,
        SE_system_battle_player_change,
        SE_system_battle_stamp_appear,
        SE_system_battle_stamp_window_off,
        SE_system_battle_stamp_window_on,
        /// <summary>
        /// This is 16, a handy point for checking the count by hand; panel_expansion is 24,
        /// result_coin_add 32 and stamina_recovery 40.
        /// </summary>
        SE_system_exchange,
        SE_system_function_change,
        SE_system_increase_number,
        SE_system_item_buy,
        SE_system_login_bonus,
        SE_system_max_number,
        SE_system_multi_select,
        SE_system_news_present_receipt,
        SE_system_panel_expansion,
        SE_system_panel_levelup,
        SE_system_panel_limit_breaking,
        SE_system_panel_release,
        SE_system_panel_select,
        SE_system_panel_shrink,
        SE_system_reduce_number,
        SE_system_reset_number,
        SE_system_result_coin_add,
        SE_system_result_getitem_disp,
        SE_system_result_guage_add,
        SE_system_result_rank_a_disp,
        SE_system_result_rank_b_disp,
        SE_system_result_rank_c_disp,
        SE_system_result_rank_s_disp,
        SE_system_result_score_add,
        SE_system_stamina_recovery,
        SE_system_battle_warp_start,
        /// <summary>
        /// The unbroken run from 0 ends here at 42.
        /// </summary>
        SE_system_formation_exchange,
        /// <summary>
        /// The explicit 47 skips the unused numbers. Without it this member would become 43 and the
        /// four gacha effects 44 to 47 instead of 48 to 51.
        /// </summary>
        SE_system_revive = 47,
        /// <summary>
        /// Counts on from 47 to 48. The suffixed effects follow as 47 plus their suffix, so 02 is
        /// 49, 03 is 50 and 04 is 51.
        /// </summary>
        SE_system_gacha_appear,
        SE_system_gacha_appear02,
        SE_system_gacha_appear03,
        /// <summary>
        /// The highest number is 51 but there are only 48 members, so a table indexed by these
        /// values needs 52 entries, and a loop over the range meets four numbers without a name.
        /// </summary>
        SE_system_gacha_appear04,
    }
}
