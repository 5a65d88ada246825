/*
 * Looks up an enum member's attribute through the static field that bears the member's name.
 */
using System.Reflection;

namespace Lorvane.Game.Foundation;

/// <summary>Reads an attribute declared on an enum member.</summary>
public static class EnumUtility<T> where T : Attribute
{
    /// <summary>
    /// A value without a member of its own prints as text that matches no field, and so gives null.
    /// </summary>
    public static T? getAttribute(Enum value) =>
        value.GetType().GetField(value.ToString(), BindingFlags.Public | BindingFlags.Static)?.GetCustomAttributes<T>(inherit: false).FirstOrDefault();

    public static bool hasAttribute(Enum value) => getAttribute(value) != null;

    public static bool tryGetAttribute(Enum value, out T? attribute)
    {
        attribute = getAttribute(value);
        return attribute != null;
    }
}
