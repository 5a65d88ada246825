namespace Lorvane.Game.Battle;

// The manager's battle step: make what fell due, apply notices, step and release commands, move held entries on, send.
public sealed partial class InGameAttackManager
{
    /// <summary>Turns every entry due by now into its owner's commands, in time order, if its owner's master sent it.</summary>
    private void updateEntry(InGameTime now)
    {
        while (_entryList.Count > 0 && _entryList.peek().Entry._time <= now)
        {
            var pending = _entryList.dequeue();
            var entry = pending.Entry;
            if (InGameReplicatorTypes.workOf(entry._ownId) is not { Replicator: { } replicator } work || !isFromOwnersMaster(pending, work))
            {
                continue;
            }

            if (replicator is not IInGameAttackOwner owner)
            {
                FwDebugLog.PrintWarning($"[InGame] IInGameAttackOwner が実装されていないクラスがentryCommandを呼びました => {replicator.GetType()}");
                continue;
            }

            makeCommands(owner, withEachTargetOnce(entry));
        }
    }

    private void makeCommands(IInGameAttackOwner owner, InGameAttackCommandEntry entry)
    {
        for (var index = 0; index < MaxCommandsPerEntry; index++)
        {
            entry._attackId = entry._attackId.getDataChangedLocalIndex((uint)index);
            if (owner.createAttackCommand(ref entry, index) is not { } command)
            {
                return;
            }

            command.setEntry(entry);
            command.initialzie();
            _commands[entry._attackId] = command;
            command.setUpdateState(InGameAttackCommand.UpdateState.Update);
        }
    }

    /// <summary>
    /// Applies the queued hit notices while the battle is in play; a notice whose command is not here yet waits up to 2 s, and one
    /// that its command could not have sent is dropped.
    /// </summary>
    private void updateAttackEffect(InGameTime now)
    {
        if (!canApplyEffects())
        {
            return;
        }

        for (var i = _effectList.Count; i > 0; i--)
        {
            var pending = _effectList.Dequeue();
            if (!_commands.TryGetValue(pending.Effect.AttackId, out var command))
            {
                if (now < pending.Time.addTime(EffectWaitSeconds))
                {
                    _effectList.Enqueue(pending);
                }

                continue;
            }

            switch (weigh(command, pending, now))
            {
                case NoticeWeight.Hurts:
                    applyEffect(command, pending.Effect, hurts: true);
                    break;
                case NoticeWeight.OnlyEnds:
                    applyEffect(command, pending.Effect, hurts: false);
                    break;
            }
        }
    }

    private static bool canApplyEffects() =>
        InGameManager.Instance?.ReplicatorManager is { Progress: { } progress }
        && InGameEnemyManager.Instance is not null
        && progress.CurrentState == InGameProgress.State.Stay
        && FwMultiplayManager.CurrentNetworkClient is not null;

    private static void applyEffect(InGameAttackCommand command, in EffectData effect, bool hurts)
    {
        if (effect.IsUpdateEnd && command.State == InGameAttackCommand.UpdateState.Update)
        {
            command.setUpdateState(InGameAttackCommand.UpdateState.UpdateEnd);
        }

        if (!hurts || InGameReplicatorTypes.replicatorOf(effect.Target) is not { } target)
        {
            return;
        }

        if (target is InGameEnemy { isInvincible: true })
        {
            return;
        }

        // A clone's damage goes to the boss it copies; with no boss to take it the notice is spent.
        if (target is InGameEnemy clone && InGameEnemyManager.Instance is { } enemies && enemies.getClone(clone.Index))
        {
            if (enemies.getEnemy(enemies.getBossIndex()) is not { } boss)
            {
                return;
            }

            target = boss;
        }

        target.attackEffect(command);
        InGameReplicatorTypes.replicatorOf(command.Entry._ownId)?.attackHit(command, effect.Target);
    }

    /// <summary>Steps the running commands; ended ones are released to their pool ten seconds later.</summary>
    private void updateCommands(InGameTime now)
    {
        foreach (var (id, command) in _commands)
        {
            switch (command.State)
            {
                case InGameAttackCommand.UpdateState.Update when command.update():
                    command.setUpdateState(InGameAttackCommand.UpdateState.UpdateEnd);
                    if (InGameReplicatorTypes.replicatorOf(command.Entry._ownId) is IInGameAttackOwner owner)
                    {
                        var ended = command;
                        owner.endAttackCommand(ref ended);
                    }

                    break;
                case InGameAttackCommand.UpdateState.UpdateEnd when now >= command.StateTime.addTime(ReleaseDelaySeconds):
                    _releaseCommandList.Add(id);
                    command.setUpdateState(InGameAttackCommand.UpdateState.Release);
                    releaseCommand(command);
                    break;
            }
        }

        foreach (var id in _releaseCommandList)
        {
            _commands.Remove(id);
        }

        _releaseCommandList.Clear();
    }

    /// <summary>Sends held entries once they are within 0.5 s of due; an owner that died meanwhile takes its attacks along.</summary>
    private void updateWaitList(InGameTime now)
    {
        if (_sendEntryWaitList.Count == 0)
        {
            return;
        }

        var limit = now.addTime(CREATE_DELAY_MAX);
        for (var i = _sendEntryWaitList.Count - 1; i >= 0; i--)
        {
            var entry = _sendEntryWaitList[i];
            var owner = InGameReplicatorTypes.replicatorOf(entry._ownId);
            if (owner is null || owner is IInGameGetStatus { } unit && InGameReplicatorTypes.of(owner) == InGameReplicatorTypes.Kind.StrikeShip
                    && unit.getStatus()?.isDead() == true
                || owner is InGameEnemyBase { IsSyncDead: true })
            {
                _sendEntryWaitList.RemoveAt(i);
            }
            else if (entry._time <= limit)
            {
                _sendEntryList.Enqueue(entry);
                _sendEntryWaitList.RemoveAt(i);
            }
        }
    }

    /// <summary>At most every 0.1 s, one batch of all that waits to go, also when this member is alone in the room.</summary>
    private void updateSendData(InGameTime now)
    {
        if (now < _sendTime.addTime(SEND_INTERVAL) || !isExistSendData())
        {
            return;
        }

        var handle = SerializerManager.GetPooledMemoryHandle();
        try
        {
            serializeData(handle, now);
            Work.getRpc<IInGameAttackManagerRpc>()?.addAttack(handle);
            _sendTime = now;
        }
        finally
        {
            SerializerManager.ReleaseMemoryHandle(handle);
        }
    }
}
