/*
 * Turns a tag into one bit of an int and back into its name. Masks are built and changed by bit
 * operations alone, while a scene object carries its tag as text, so a comparison against a mask
 * goes from bits through tags and tagStrings to names. The numbers in Tag therefore serve both as
 * bit positions and as indexes into TagStrings.
 */
namespace Lorvane.Game.Foundation;

/// <summary>The game's object tags as bits of one mask, so a test against several tags is a single comparison.</summary>
public static class TagUtility
{
    /// <summary>
    /// The names come ordered by value, so cutting at __Count__ drops that marker and leaves each
    /// name at its tag's number; this holds only while the tags run from 0 without gaps.
    /// </summary>
    public static readonly string[] TagStrings = Enum.GetNames<Tag>()[..(int)Tag.__Count__];

    public enum Tag
    {
        AppManager = 0,
        SceneDirector = 1,
        Item = 2,
        Player_Hit = 3,
        Player_Bounce = 4,
        Player_Jump = 5,
        Stage = 6,
        Gimmick_Hit = 7,
        Gimmick_Search = 8,
        Gimmick_Attack = 9,
        __Count__ = 10,
    }

    [Flags]
    public enum TagMask
    {
        None = 0,
        AppManager = 1 << Tag.AppManager,
        SceneDirector = 1 << Tag.SceneDirector,
        Item = 1 << Tag.Item,
        Player_Hit = 1 << Tag.Player_Hit,
        Player_Bounce = 1 << Tag.Player_Bounce,
        Player_Jump = 1 << Tag.Player_Jump,
        Stage = 1 << Tag.Stage,
        Gimmick_Hit = 1 << Tag.Gimmick_Hit,
        Gimmick_Search = 1 << Tag.Gimmick_Search,
        Gimmick_Attack = 1 << Tag.Gimmick_Attack,
        /// <summary>
        /// With __Count__ at 10 this is (1 &lt;&lt; 10) - 1 = 1023, bits 0 to 9 set.
        /// </summary>
        All = (1 << Tag.__Count__) - 1,
    }

    public static int toMask(Tag tag) => 1 << ((int)tag % 32);

    public static int createMask(Tag[] tags) => tags.Aggregate(0, (mask, tag) => mask | toMask(tag));

    public static int add(int mask, Tag tag) => mask | toMask(tag);

    public static int add(int mask, int addMask) => mask | addMask;

    public static int remove(int mask, int removeMask) => mask & ~removeMask;

    public static int remove(int mask, Tag tag) => remove(mask, toMask(tag));

    public static bool isOn(int mask, Tag tag) => (mask & toMask(tag)) != 0;

    public static string tagString(Tag tag) => TagStrings[(int)tag];

    /// <summary>The tags whose bits are set, in tag order.</summary>
    public static IEnumerable<Tag> tags(int tagMask)
    {
        for (var tag = Tag.AppManager; tag < Tag.__Count__; tag++)
        {
            if (isOn(tagMask, tag))
                yield return tag;
        }
    }

    public static IEnumerable<string> tagStrings(int tagMask) => tags(tagMask).Select(tagString);

    public static bool compareTag(SceneObject target, Tag tag) => target.Tag == tagString(tag);

    /// <summary>
    /// An empty mask yields no names and so matches nothing.
    /// </summary>
    public static bool compareTag(SceneObject target, int tagMask) => tagStrings(tagMask).Any(name => string.Equals(target.Tag, name, StringComparison.Ordinal));
}
