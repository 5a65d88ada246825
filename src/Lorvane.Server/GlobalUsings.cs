global using System.Data.Common;
global using Lorvane.Data;
global using Lorvane.Data.Api;
global using Lorvane.Data.Api.Request;
global using Lorvane.Data.Api.Response;
