-- Helpers that every phase script shares. Each script runs in its own environment, so these are copied per enemy.

ActionKind = {
  None = 0, Barrier = 1, Attack = 2, EnemySpawn = 3, JumpToPhase = 4, CloneStart = 5, CloneEnd = 6,
  BarrierUntilGroupDead = 16, RemoveGroup = 17, FaceRandomDirection = 19, Teleportation = 20, ImmediateAttack = 21,
}

-- The attack kinds of a phase's attack, numbered as the battle numbers them.
AttackKind = {
  Shot = 1, RapidShot = 2, Charge = 3, Skill = 4, ExplosionOnDeath = 5, Bomb = 6, HomingLaser = 7, Tornado = 8, SearchAttack = 9,
  SearchRandomAttack = 10, WideLaser = 11, Slash = 12, ScrambleLaser = 13, SharedDamage = 14, ChessHeart = 15, ChessDiamond = 16,
  RingAttack = 17, SkillWithDmgBuff = 18,
}

Phase = {}

-- How fast, in degrees a second, the enemy turns toward its target while a phase's attack is on. An enemy that does not turn
-- attacks only what strays in front of it, so a script sets this for its enemy; an attack's own turn_speed overrides it.
Phase.turnSpeed = 0

-- An attack candidate of the phase: one attack kind with its shot type and attack row. A misspelt kind reads as nil and would
-- leave the phase an attack that never fires, so it stops the script instead.
function Phase.attack(kind, shotType, attackId, interval, extra)
  assert(kind, "Phase.attack needs an attack kind of AttackKind")
  local action = { action = ActionKind.Attack, attack_action = { kind }, shot_type_id = { shotType },
                   attack_id = { attackId }, interval = { interval }, damage = 1, speed = 1, turn_speed = Phase.turnSpeed }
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
