
namespace Lorvane.Game.Screens;

/// <summary>The ten comic pages that ship with the game, each with the title label of the standby book.</summary>
public static class BuiltInLoadComics
{
    public const int DATA_NUM = 10;

    public static readonly ulong[,] _dataTble =
    {
        { 0, ML.standby.download.DL_COMIC_TITLE_00 },
        { 1, ML.standby.download.DL_COMIC_TITLE_01 },
        { 2, ML.standby.download.DL_COMIC_TITLE_02 },
        { 3, ML.standby.download.DL_COMIC_TITLE_03 },
        { 4, ML.standby.download.DL_COMIC_TITLE_04 },
        { 5, ML.standby.download.DL_COMIC_TITLE_05 },
        { 6, ML.standby.download.DL_COMIC_TITLE_06 },
        { 7, ML.standby.download.DL_COMIC_TITLE_07 },
        { 8, ML.standby.download.DL_COMIC_TITLE_08 },
        { 9, ML.standby.download.DL_COMIC_TITLE_09 },
    };

    public static long pageId(uint row) => (long)_dataTble[row, 0];

    public static ulong titleId(uint row) => _dataTble[row, 1];
}
