global using System.Diagnostics.CodeAnalysis;
global using Lorvane.Engine;
