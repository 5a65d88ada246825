global using Lorvane.Data;
global using Lorvane.Engine;
global using Lorvane.Game.Foundation;
global using Lorvane.Game.Framework;
global using SharedRandom = Lorvane.Game.Framework.Util.FwRandom;
global using ViewRandom = Lorvane.Game.Framework.Util.ViewRandom;
global using ML = Lorvane.Game.MessageLabels;
global using ResourceType = Lorvane.Game.Battle.InGameResourceManager.ResourceType;
