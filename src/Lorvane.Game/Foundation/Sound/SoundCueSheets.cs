// The cue numbers of the fixed cue sheets, each sheet a group of its own, as the sound content numbers them.
namespace Lorvane.Game.Foundation.SOUND
{
    namespace VO_Navi0000_IN
    {
        /// <summary>
        /// Numbers count from 0 within the sheet, so a number means nothing without its CueSheet.
        /// The constant is a literal and the enum member takes its value from its position, so the
        /// two must be kept equal by hand.
        /// </summary>
        public static class VO_Navi0000_IN
        {
            public const int VO_NAVI_0000_001 = 0;

            public enum Cue
            {
                VO_NAVI_0000_001,
            }
        }
    }

    namespace VO_Navi0001_IN
    {
        public static class VO_Navi0001_IN
        {
            public const int VO_NAVI_0001_001 = 0;

            public enum Cue
            {
                VO_NAVI_0001_001,
            }
        }
    }

    namespace VO_Navi0002_IN
    {
        public static class VO_Navi0002_IN
        {
            public const int VO_NAVI_0002_001 = 0;

            public enum Cue
            {
                VO_NAVI_0002_001,
            }
        }
    }

    namespace VO_Navi0003_IN
    {
        public static class VO_Navi0003_IN
        {
            public const int VO_NAVI_0003_001 = 0;

            public enum Cue
            {
                VO_NAVI_0003_001,
            }
        }
    }

    namespace VO_Navi0004_IN
    {
        public static class VO_Navi0004_IN
        {
            public const int VO_NAVI_0004_001 = 0;

            public enum Cue
            {
                VO_NAVI_0004_001,
            }
        }
    }

    namespace SE_Common
    {
        /// <summary>
        /// The constants here are cast from the enum, so its order is the only source of the
        /// numbers.
        /// </summary>
        public static class SE_Common
        {
            public const int SE_test = (int)Cue.SE_test;
            public const int SE_dummy = (int)Cue.SE_dummy;

            public enum Cue
            {
                /// <summary>
                /// The first member is 0 and SE_dummy is therefore 1. A member inserted above them
                /// would shift both and select other cues in the sheet.
                /// </summary>
                SE_test,
                SE_dummy,
            }
        }
    }

    namespace BGM_Common
    {
        /// <summary>
        /// As with SE_Common, position sets the number: BGM_MENU_TITLE is 0 and BGM_MENU_LOADING is
        /// 1, as SoundData's fields of the same names use them.
        /// </summary>
        public static class BGM_Common
        {
            public const int BGM_MENU_TITLE = (int)Cue.BGM_MENU_TITLE;
            public const int BGM_MENU_LOADING = (int)Cue.BGM_MENU_LOADING;

            public enum Cue
            {
                BGM_MENU_TITLE,
                BGM_MENU_LOADING,
            }
        }
    }
}
