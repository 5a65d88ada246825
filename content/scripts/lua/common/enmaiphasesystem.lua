-- Helpers that every phase script shares. Each script runs in its own environment, so these are copied per enemy.

ActionKind = {
  None = 0, Barrier = 1, Attack = 2, EnemySpawn = 3, JumpToPhase = 4, CloneStart = 5, CloneEnd = 6,
  BarrierUntilGroupDead = 16, RemoveGroup = 17, FaceRandomDirection = 19, Teleportation = 20, ImmediateAttack = 21,
}

AttackKind = { Shot = 1, RapidShot = 2, Charge = 3 }

Phase = {}

-- An attack candidate of the phase: one attack kind with its shot type and attack row.
function Phase.attack(kind, shotType, attackId, interval, extra)
  local action = { action = ActionKind.Attack, attack_action = { kind }, shot_type_id = { shotType },
                   attack_id = { attackId }, interval = { interval }, damage = 1, speed = 1 }
  for key, value in pairs(extra or {}) do action[key] = value end
  doPhaseAction(__self, action)
end

function Phase.barrier(durability)
  doPhaseAction(__self, { action = ActionKind.Barrier, barrier_durability = durability })
end

function Phase.spawnGroups(groups)
  doPhaseAction(__self, { action = ActionKind.EnemySpawn, action_value = groups })
end

function Phase.guardUntilCleared(groups)
  doPhaseAction(__self, { action = ActionKind.BarrierUntilGroupDead, action_value = groups })
end

-- The first phase whose HP mark the enemy has fallen to, scanning from the deepest.
function Phase.byHp(marks, phase)
  local ratio = getHpRatio(__self)
  for index = #marks, 1, -1 do
    if ratio <= marks[index] and phase < index then return index end
  end
  return phase
end
