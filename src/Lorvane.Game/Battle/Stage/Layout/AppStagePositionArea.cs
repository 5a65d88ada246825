namespace Lorvane.Game.Battle;

/// <summary>
/// An area marker in a stage's layout: a box collider, ten units square at scale one, shows the area's floor, and the object's
/// scale sizes it. The marker's name carries its area id, so a designer can tell the boxes apart.
/// </summary>
public sealed class AppStagePositionArea : Component
{
    /// <summary>The side of the box at scale one.</summary>
    private const float BoxSide = 10f;

    [Stored] public uint _areaId;
    [Stored] public float _spawnInterval;

    /// <summary>The id that the object's name last showed.</summary>
    [Stored] public uint _prevAreaId;

    [Stored] public BoxCollider? _rectangle;

    public void init()
    {
        _rectangle = GetComponent<BoxCollider>() ?? SceneObject.AddComponent<BoxCollider>();
        _rectangle.Size = new Vector3(BoxSide, 1f, BoxSide);
    }

    public void setWidth(float width) => Transform.LocalScale = Transform.LocalScale with { X = width / BoxSide };

    public void setHeight(float height) => Transform.LocalScale = Transform.LocalScale with { Z = height / BoxSide };

    public float getWidth() => Transform.LocalScale.X * (_rectangle?.Size.X ?? 0f);

    public float getHeight() => Transform.LocalScale.Z * (_rectangle?.Size.Z ?? 0f);

    /// <summary>After an edit: when the area id changed, the number before the name's last character becomes the new id.</summary>
    public void callbackValidate()
    {
        if (_areaId == _prevAreaId)
            return;
        _prevAreaId = _areaId;
        Name = withNumberBeforeLast(Name, _areaId);
    }

    /// <summary>"Area[12]" with 7 is "Area[7]": the digits before the closing character go, and the number goes in their place.</summary>
    private static string withNumberBeforeLast(string name, uint number)
    {
        if (name.Length == 0)
            return number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var last = name.Length - 1;
        var digits = last;
        while (digits > 0 && char.IsAsciiDigit(name[digits - 1]))
            digits--;
        return string.Concat(name.AsSpan(0, digits), number.ToString(System.Globalization.CultureInfo.InvariantCulture), name.AsSpan(last));
    }
}
