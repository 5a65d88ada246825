/*
 * Groups the commands by kind between TalkCommandBase and the concrete classes. These bases only
 * pass the type on and hold fields; they override nothing, so the state steps, the wait for a
 * reply and the bus registration all come from TalkCommandBase.
 */
namespace Lorvane.Game.Talk;

// The intermediate bases carry the animation fields that scripts once read; the views do all animating now.

public abstract class TalkCommandChangeBase(TalkCommandBase.CommandType type) : TalkCommandBase(type);

public abstract class TalkCommandInBase(TalkCommandBase.CommandType type) : TalkCommandBase(type)
{
    /// <summary>
    /// Declared separately in the in, out and move bases, so a change here does not reach the other
    /// two.
    /// </summary>
    public const float FADE_TIME = 0.5f;
    protected Color _color;
    protected Vector3 _position;
    protected float _nowTime;
    protected float _playTime;
}

/// <summary>
/// Has no position field, unlike the in base; a command moved between the two bases loses or gains
/// it.
/// </summary>
public abstract class TalkCommandOutBase(TalkCommandBase.CommandType type) : TalkCommandBase(type)
{
    public const float FADE_TIME = 0.5f;
    protected Color _color;
    protected float _nowTime;
    protected float _playTime;
}

public abstract class TalkCommandShakeBase(TalkCommandBase.CommandType type) : TalkCommandBase(type)
{
    protected Vector3 _savePosition;
    protected int _shakeCount;
}

public abstract class TalkCommandDirBase(TalkCommandBase.CommandType type) : TalkCommandBase(type);

public abstract class TalkCommandMaskBase(TalkCommandBase.CommandType type) : TalkCommandBase(type)
{
    protected Color _color;
    protected Color _diffColor;
    protected float _nowTime;
    protected float _playTime;
}

public abstract class TalkCommandMoveBase(TalkCommandBase.CommandType type) : TalkCommandBase(type)
{
    public const float FADE_TIME = 0.5f;
    protected float _nowTime;
    protected float _playTime;
    protected Vector3 _position;
    protected Vector3 targetPos;
    protected Vector3 startPos;
}

public abstract class TalkCommandSoundBase(TalkCommandBase.CommandType type) : TalkCommandBase(type);
