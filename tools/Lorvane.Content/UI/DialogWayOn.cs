using System.Reflection;
using Lorvane.Game.UI;

namespace Lorvane.Content;

/// <summary>
/// A dialog whose screen answers its frame's positive button in a way of its own (the terms' agreement) goes on from that button,
/// so its frame must show buttons: the row that it makes from its template set, as the game makes it. A frame of none is for a
/// dialog that stays up on purpose, as the notice of a closed service, whose answers are empty.
/// </summary>
internal static class DialogWayOn
{
    /// <summary>The dialog screens of the game by the controller that their template carries.</summary>
    private static readonly Lazy<ILookup<Type, Type>> ScreensByController = new(() => typeof(CommonDialogScreenBase).Assembly.GetTypes()
        .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(CommonDialogScreenBase)))
        .Select(type => (Screen: type, Controller: ControllerOf(type)))
        .Where(entry => entry.Controller != null)
        .ToLookup(entry => entry.Controller!, entry => entry.Screen));

    /// <summary>Why no player gets past the shown dialog, or null.</summary>
    public static string? Slip(SceneObject shown)
    {
        if (shown.GetComponentInChildren<CommonDialogBaseSet>() is not { } frame)
            return null;

        var screens = shown.GetComponentsInChildren<Component>(includeInactive: true)
            .SelectMany(component => ScreensByController.Value[component.GetType()]).Distinct().Where(GoesOnOnlyFromPositive).ToList();
        if (screens.Count == 0)
            return null;

        if (frame.SceneObject.GetComponentsInChildren<CommonActionButtonSet>().Exists(button => button.IsRunning))
            return null;

        var names = string.Join(", ", screens.Select(screen => screen.Name));
        return $"'s frame shows no button (buttons: {frame.templateButtonSetType}), but {names} goes on from its positive one, so no player gets past it: give it a set with one, as Agree or OK";
    }

    /// <summary>Whether the screen's own answer to the positive button does something (an empty one leaves the dialog up on purpose).</summary>
    private static bool GoesOnOnlyFromPositive(Type screen) =>
        screen.GetMethod(nameof(CommonDialogScreenBase.OnClickCommonPositive), BindingFlags.Public | BindingFlags.Instance, []) is { } answer
        && answer.DeclaringType != typeof(CommonDialogScreenBase)
        && answer.GetMethodBody()?.GetILAsByteArray() is { Length: > 1 };

    private static Type? ControllerOf(Type screen)
    {
        for (var type = screen.BaseType; type != null; type = type.BaseType)
        {
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(CommonDialogScreenBase<>))
                return type.GetGenericArguments()[0];
        }

        return null;
    }
}
