using Lib.Zor.Model.Common;
using MessagePack;

namespace Lib.Zor.Protocol.Http.Lobby.Equipment;

public class Equip
{
    [MessagePackObject]
    public class Request
    {
        [Key(0)]
        public uint EquipmentSerial { get; set; }
    }

    [MessagePackObject]
    public class Response : BaseResponse
    {
        [Key(2)]
        public ChangeModel? ChangeModel { get; set; }
    }
}

public class UnEquip
{
    [MessagePackObject]
    public class Request
    {
        [Key(0)]
        public uint EquipmentSerial { get; set; }
    }

    [MessagePackObject]
    public class Response : BaseResponse
    {
        [Key(2)]
        public ChangeModel? ChangeModel { get; set; }
    }
}

public class LevelUp
{
    [MessagePackObject]
    public class Request
    {
        [Key(0)]
        public uint EquipmentSerial { get; set; }

        /// <summary>True from the batch level-up button.</summary>
        [Key(1)]
        public bool Batch { get; set; }
    }

    [MessagePackObject]
    public class Response : BaseResponse
    {
        [Key(2)]
        public ChangeModel? ChangeModel { get; set; }
    }
}

public class LevelInit
{
    [MessagePackObject]
    public class Request
    {
        [Key(0)]
        public uint EquipmentSerial { get; set; }
    }

    [MessagePackObject]
    public class Response : BaseResponse
    {
        [Key(2)]
        public ChangeModel? ChangeModel { get; set; }

        [Key(3)]
        public RewardModel? RewardModel { get; set; }
    }
}

public class Downgrade
{
    [MessagePackObject]
    public class Request
    {
        [Key(0)]
        public uint EquipmentSerial { get; set; }
    }

    [MessagePackObject]
    public class Response : BaseResponse
    {
        [Key(2)]
        public ChangeModel? ChangeModel { get; set; }

        [Key(3)]
        public RewardModel? RewardModel { get; set; }
    }
}

public class Combine
{
    [MessagePackObject]
    public class Request
    {
        /// <summary>The item raised to the next grade.</summary>
        [Key(0)]
        public uint EquipmentSerial { get; set; }

        /// <summary>The items consumed as material.</summary>
        [Key(1)]
        public List<uint>? TargetSerials { get; set; }

        [Key(2)]
        public int CombineMaterialCount { get; set; }
    }

    [MessagePackObject]
    public class Response : BaseResponse
    {
        [Key(2)]
        public ChangeModel? ChangeModel { get; set; }

        [Key(3)]
        public RewardModel? RewardModel { get; set; }
    }
}

public class CombineAll
{
    [MessagePackObject]
    public class Response : BaseResponse
    {
        [Key(2)]
        public ChangeModel? ChangeModel { get; set; }

        [Key(3)]
        public RewardModel? RewardModel { get; set; }
    }
}
