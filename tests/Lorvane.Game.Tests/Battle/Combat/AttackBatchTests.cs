/*
 * Checks the bytes in which InGameAttackManager sends attacks to other members, and the rules of
 * the small ids inside them. A sender queues entries and effect notices, serializeData writes both
 * into a pooled buffer, and deserializeData on a second manager files them under PendingEntries
 * and PendingEffects with the member they came from. The managers are used on their own, without
 * an arena or a connection, so the tests hand over times and member ids directly.
 */
using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;
using Lorvane.Serializer;

namespace Lorvane.Game.Tests.Battle.Combat;

public sealed class AttackBatchTests
{
    [Fact]
    public void Positions_travel_in_tenths_offset_from_the_first_with_halves_to_even()
    {
        var writer = new SerializerBinaryWriter();
        InGameAttackManager.writePosArray([new Vector3(1.25f, 2f, -0.75f), new Vector3(3f, 2f, 1f)], writer, 10f);
        var bytes = writer.GetResultUncompressed().ToArray();

        // The count 2 comes first. Then 1.25, 2 and -0.75 times ten are 12.5, 20 and -7.5, written
        // as 12, 20 and -8. The second point is 30, 20, 10 in tenths, and its offsets from the
        // first are 18, 0 and 18.
        Assert.Equal(new byte[] { 2, 12, 20, unchecked((byte)-8), 18, 0, 18 }, bytes);

        var reader = new SerializerBinaryReader();
        reader.SetBinary(bytes);
        var read = InGameAttackManager.readPosArray(reader, 10f);

        // Adding the offsets back gives 12 + 18 = 30 and -8 + 18 = 10, so the second point returns
        // exactly while the first keeps its rounding to 1.2 and -0.8.
        Assert.Equal([new Vector3(1.2f, 2f, -0.8f), new Vector3(3f, 2f, 1f)], read);
    }

    [Fact]
    public void An_entry_and_a_notice_come_out_of_a_batch_as_they_went_in()
    {
        var sender = new InGameAttackManager();
        // Every optional field is filled, so each has to survive the trip. 5,000,000,000 does not
        // fit in 32 bits and would come back changed if the extra data were narrowed.
        var entry = new InGameAttackCommandEntry
        {
            _time = InGameTime.fromMicroseconds(1_200_000),
            _ownId = new FwMultiplayReplicatorId(7, 3),
            _attackType = InGameAttackType.Enemy_SearchArea,
            _additionalData = 5_000_000_000,
            _additionalDataTargets = [new FwMultiplayReplicatorId(9, 1)],
            _additionalDataTargetPoses = [new Vector3(1f, 0f, 2f)],
            _attackId = new InGameAttackId(2, 41, 0),
            _initiator = new FwMultiplayReplicatorId(11, 4),
        };
        sender.queueSendEntry(entry);
        sender.attackEffectRequest(new InGameAttackId(2, 40, 1), new FwMultiplayReplicatorId(9, 1), true);

        var handle = SerializerManager.GetPooledMemoryHandle();
        sender.serializeData(handle, InGameTime.fromMicroseconds(1_000_000));
        var receiver = new InGameAttackManager();
        receiver.deserializeData(handle.AsSpan(), InGameTime.fromMicroseconds(1_050_000), new FwMultiplayMemberId(2));
        // Released only after the receiver has read it, since AsSpan is a view of the pooled
        // memory and not a copy.
        SerializerManager.ReleaseMemoryHandle(handle);

        var (got, from) = Assert.Single(receiver.PendingEntries);
        Assert.Equal(new FwMultiplayMemberId(2), from);
        Assert.Equal(
            (entry._time, entry._ownId, entry._attackType, entry._additionalData, entry._attackId, entry._initiator),
            (got._time, got._ownId, got._attackType, got._additionalData, got._attackId, got._initiator));
        Assert.Equal(entry._additionalDataTargets, got._additionalDataTargets);
        Assert.Equal(entry._additionalDataTargetPoses, got._additionalDataTargetPoses);
        // A notice is queued without a time and takes the one given to deserializeData, 1,050,000,
        // whereas the entry above keeps its own 1,200,000.
        Assert.Equal(
            new InGameAttackManager.PendingEffect(
                new InGameAttackManager.EffectData(new InGameAttackId(2, 40, 1), new FwMultiplayReplicatorId(9, 1), true), InGameTime.fromMicroseconds(1_050_000), new FwMultiplayMemberId(2)),
            Assert.Single(receiver.PendingEffects));

        // The sender keeps for itself exactly what it sent.
        Assert.Single(sender.PendingEntries);
        Assert.Single(sender.PendingEffects);
        // serializeData empties the send queue, so a second call would not send the same attack
        // again; the sender's own copies wait in the pending lists.
        Assert.False(sender.isExistSendData());
    }

    [Fact]
    public void An_entry_without_extras_sends_no_flagged_fields_and_reads_back_empty()
    {
        var sender = new InGameAttackManager();
        // The attack id takes just two bytes in this entry, member and local id; its command
        // index, 0 here, has none.
        sender.queueSendEntry(new InGameAttackCommandEntry { _time = InGameTime.fromMicroseconds(5), _attackType = InGameAttackType.Normal, _attackId = new InGameAttackId(1, 1, 0) });
        var handle = SerializerManager.GetPooledMemoryHandle();
        sender.serializeData(handle, default);

        // count, time, owner (two ints), type, flags, member, local id, then no notices
        Assert.Equal(new byte[] { 1, 5, 0, 0, 0, 0, 1, 1, 0 }, handle.AsSpan().ToArray());

        var receiver = new InGameAttackManager();
        receiver.deserializeData(handle.AsSpan(), default, default);
        var got = Assert.Single(receiver.PendingEntries).Entry;
        // With the flags byte at 0 the reader fills in the defaults. Absent arrays come back as
        // null, not as empty arrays, so a user of the entry must check for that.
        Assert.Equal((0L, null, null, FwMultiplayReplicatorId.Invalid), (got._additionalData, got._additionalDataTargets, got._additionalDataTargetPoses, got._initiator));
    }

    /// <summary>
    /// Zero stands for "not set" in either part, so both must be other than zero.
    /// </summary>
    [Theory]
    [InlineData(5, 0, false)]
    [InlineData(0, 7, false)]
    [InlineData(5, 7, true)]
    public void An_enemy_skill_kind_counts_only_with_both_team_and_attack_kind(ushort team, uint kind, bool valid) =>
        Assert.Equal(valid, new InGameEnemySkillAttackTypeTeamId(team, kind).IsValid);

    [Fact]
    public void Attack_ids_differ_by_their_command_index_alone()
    {
        var first = new InGameAttackId(3, 8, 0);
        // Gives a second id with the same member and local id, so commands of one attack stay
        // related and yet compare as different.
        var second = first.getDataChangedLocalIndex(1);

        Assert.NotEqual(first, second);
        Assert.Equal((first.CreateMemberId, first.LocalId), (second.CreateMemberId, second.LocalId));
        Assert.Equal("Creater:3 LocalId:8 Index:1", second.ToString());
    }
}
