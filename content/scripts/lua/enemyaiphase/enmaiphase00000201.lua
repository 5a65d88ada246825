-- The Hollow Crown. Phase 0 fires fans and aimed bursts and sends a shock ring out round itself; at 70 % it calls its guards
-- (group 2) and hides behind them until they fall, ringing the field meanwhile; at 35 % it fires rings of shots and bursts,
-- faster the longer it stands, and sends out double rings, a near band and then a far one.
-- Each shock ring's band lies marked on the floor before it strikes, so a squad that watches the floor can leave it.

-- The ring's sign and blast, once for each band of the attack.
local RING_SIGNS = { 1020, 1021 }
local DOUBLE_RING_SIGNS = { 1020, 1021, 1020, 1021 }

-- The Crown turns slowly to keep the squad before it; a squad that circles it fast gains a moment's respite.
Phase.turnSpeed = 90

function initialize()
  loadBarrierResource(__self)
  loadInvBarrierResource(__self)
  loadAttackResource(__self, { 9001, 9002, 9003, 9023 })
end

function checkChangePhase(phase)
  return Phase.byHp({ 0.7, 0.35 }, phase)
end

function enterPhase(phase)
  if phase == 0 then
    Phase.attack(AttackKind.Shot, 9102, 9002, 2.4)
    Phase.attack(AttackKind.RapidShot, 9101, 9001, 2.6)
    Phase.attack(AttackKind.RingAttack, 9107, 9023, 3.2, { add_particle = RING_SIGNS })
  elseif phase == 1 then
    Phase.spawnGroups({ 2 })
    Phase.guardUntilCleared({ 2 })
    Phase.attack(AttackKind.Shot, 9101, 9001, 1.6)
    Phase.attack(AttackKind.RingAttack, 9109, 9023, 3.0, { add_particle = RING_SIGNS })
  else
    Phase.barrier(0.1)
    Phase.attack(AttackKind.Shot, 9103, 9003, 2.0, { attack_anim = 1 })
    Phase.attack(AttackKind.RapidShot, 9101, 9001, 2.8, { speed = 1 + getRandom(__self, 0, 3) / 4 })
    Phase.attack(AttackKind.RingAttack, 9108, 9023, 3.4, { add_particle = DOUBLE_RING_SIGNS })
  end
end

function finalize()
end
