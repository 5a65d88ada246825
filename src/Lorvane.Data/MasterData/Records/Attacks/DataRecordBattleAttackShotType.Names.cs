/*
 * Gives names to the numbers 0 to 309 as an enum nested in the shot type record, so that code can
 * write a name where the data holds a plain uint. The names carry no behaviour and no data of
 * their own: each one's value comes only from its place in the list. Two closing entries give the
 * size of the list and a value that stands for no shot type.
 */
namespace Lorvane.Data;

public sealed partial class DataRecordBattleAttackShotType
{
    /// <summary>
    /// The uint base lets a value convert to and from the record's uint columns without loss, and
    /// leaves room for uint.MaxValue, which an int base would refuse. A cast checks nothing, so a
    /// number from 310 up becomes a value without a name. The default value is ShotType000, not
    /// __Invalid__.
    /// </summary>
    public enum BattleAttackShotType : uint
    {
        /// <summary>
        /// Counting starts at 0 and goes up by one per name, so the digits match the value only
        /// while the order stays whole: ShotType009 is tenth and equals 9. A name inserted or
        /// removed here would shift each later one up to __Count__.
        /// </summary>
        ShotType000, ShotType001, ShotType002, ShotType003, ShotType004, ShotType005, ShotType006, ShotType007, ShotType008, ShotType009,
        ShotType010, ShotType011, ShotType012, ShotType013, ShotType014, ShotType015, ShotType016, ShotType017, ShotType018, ShotType019,
        ShotType020, ShotType021, ShotType022, ShotType023, ShotType024, ShotType025, ShotType026, ShotType027, ShotType028, ShotType029,
        ShotType030, ShotType031, ShotType032, ShotType033, ShotType034, ShotType035, ShotType036, ShotType037, ShotType038, ShotType039,
        ShotType040, ShotType041, ShotType042, ShotType043, ShotType044, ShotType045, ShotType046, ShotType047, ShotType048, ShotType049,
        ShotType050, ShotType051, ShotType052, ShotType053, ShotType054, ShotType055, ShotType056, ShotType057, ShotType058, ShotType059,
        ShotType060, ShotType061, ShotType062, ShotType063, ShotType064, ShotType065, ShotType066, ShotType067, ShotType068, ShotType069,
        ShotType070, ShotType071, ShotType072, ShotType073, ShotType074, ShotType075, ShotType076, ShotType077, ShotType078, ShotType079,
        ShotType080, ShotType081, ShotType082, ShotType083, ShotType084, ShotType085, ShotType086, ShotType087, ShotType088, ShotType089,
        ShotType090, ShotType091, ShotType092, ShotType093, ShotType094, ShotType095, ShotType096, ShotType097, ShotType098, ShotType099,
        ShotType100, ShotType101, ShotType102, ShotType103, ShotType104, ShotType105, ShotType106, ShotType107, ShotType108, ShotType109,
        ShotType110, ShotType111, ShotType112, ShotType113, ShotType114, ShotType115, ShotType116, ShotType117, ShotType118, ShotType119,
        ShotType120, ShotType121, ShotType122, ShotType123, ShotType124, ShotType125, ShotType126, ShotType127, ShotType128, ShotType129,
        ShotType130, ShotType131, ShotType132, ShotType133, ShotType134, ShotType135, ShotType136, ShotType137, ShotType138, ShotType139,
        ShotType140, ShotType141, ShotType142, ShotType143, ShotType144, ShotType145, ShotType146, ShotType147, ShotType148, ShotType149,
        ShotType150, ShotType151, ShotType152, ShotType153, ShotType154, ShotType155, ShotType156, ShotType157, ShotType158, ShotType159,
        ShotType160, ShotType161, ShotType162, ShotType163, ShotType164, ShotType165, ShotType166, ShotType167, ShotType168, ShotType169,
        ShotType170, ShotType171, ShotType172, ShotType173, ShotType174, ShotType175, ShotType176, ShotType177, ShotType178, ShotType179,
        ShotType180, ShotType181, ShotType182, ShotType183, ShotType184, ShotType185, ShotType186, ShotType187, ShotType188, ShotType189,
        ShotType190, ShotType191, ShotType192, ShotType193, ShotType194, ShotType195, ShotType196, ShotType197, ShotType198, ShotType199,
        ShotType200, ShotType201, ShotType202, ShotType203, ShotType204, ShotType205, ShotType206, ShotType207, ShotType208, ShotType209,
        ShotType210, ShotType211, ShotType212, ShotType213, ShotType214, ShotType215, ShotType216, ShotType217, ShotType218, ShotType219,
        ShotType220, ShotType221, ShotType222, ShotType223, ShotType224, ShotType225, ShotType226, ShotType227, ShotType228, ShotType229,
        ShotType230, ShotType231, ShotType232, ShotType233, ShotType234, ShotType235, ShotType236, ShotType237, ShotType238, ShotType239,
        ShotType240, ShotType241, ShotType242, ShotType243, ShotType244, ShotType245, ShotType246, ShotType247, ShotType248, ShotType249,
        ShotType250, ShotType251, ShotType252, ShotType253, ShotType254, ShotType255, ShotType256, ShotType257, ShotType258, ShotType259,
        ShotType260, ShotType261, ShotType262, ShotType263, ShotType264, ShotType265, ShotType266, ShotType267, ShotType268, ShotType269,
        ShotType270, ShotType271, ShotType272, ShotType273, ShotType274, ShotType275, ShotType276, ShotType277, ShotType278, ShotType279,
        ShotType280, ShotType281, ShotType282, ShotType283, ShotType284, ShotType285, ShotType286, ShotType287, ShotType288, ShotType289,
        ShotType290, ShotType291, ShotType292, ShotType293, ShotType294, ShotType295, ShotType296, ShotType297, ShotType298, ShotType299,
        /// <summary>
        /// A new name belongs at the end of this row: ShotType310 would take 310, and __Count__
        /// would move to 311 by itself.
        /// </summary>
        ShotType300, ShotType301, ShotType302, ShotType303, ShotType304, ShotType305, ShotType306, ShotType307, ShotType308, ShotType309,
        /// <summary>
        /// With no value given, __Count__ is one more than ShotType309, so 310; it must stay right
        /// behind the last name. Both entries are real members, so Enum.IsDefined accepts them and
        /// Enum.GetValues returns 312 values; test for less than __Count__ instead.
        /// </summary>
        __Count__, __Invalid__ = uint.MaxValue,
    }
}
