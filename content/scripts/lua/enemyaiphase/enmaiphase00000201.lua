-- The Hollow Crown. Phase 0 fires fans and aimed bursts; at 70 % it calls its guards (group 2) and hides behind them until they fall;
-- at 35 % it fires rings and bursts, faster the longer it stands.

function initialize()
  loadBarrierResource(__self)
  loadInvBarrierResource(__self)
  loadAttackResource(__self, { 9001, 9002, 9003 })
end

function checkChangePhase(phase)
  return Phase.byHp({ 0.7, 0.35 }, phase)
end

function enterPhase(phase)
  if phase == 0 then
    Phase.attack(AttackKind.Shot, 9102, 9002, 2.4)
    Phase.attack(AttackKind.RapidShot, 9101, 9001, 2.6)
  elseif phase == 1 then
    Phase.spawnGroups({ 2 })
    Phase.guardUntilCleared({ 2 })
    Phase.attack(AttackKind.Shot, 9101, 9001, 1.6)
  else
    Phase.barrier(0.1)
    Phase.attack(AttackKind.Shot, 9103, 9003, 2.0, { attack_anim = 1 })
    Phase.attack(AttackKind.RapidShot, 9101, 9001, 2.8, { speed = 1 + getRandom(__self, 0, 3) / 4 })
  end
end

function finalize()
end
